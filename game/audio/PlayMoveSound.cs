using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>Beside every arrow's move: ends the courtyard rain, stops what is still playing, plays the step.</summary>
public sealed class PlayMoveSound : Component
{
    public SceneObject? RainParticle;

    public void OnClick()
    {
        PlayRainSound.isInCourtyard = false;
        if (RainParticle.IsSet() && RainParticle!.ActiveSelf)
        {
            RainParticle.SetActive(false);
        }
        PlaySE.instance.PlaySound(PlaySE.StopSoundName);
        PlaySE.instance.PlaySound("MoveSound");
    }
}
