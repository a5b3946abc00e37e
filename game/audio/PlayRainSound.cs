using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Audio;

/// <summary>Starts the rain once per visit to the courtyard.</summary>
public sealed class PlayRainSound : Component
{
    public const string CourtyardPositionName = "Courtyard";

    /// <summary>The rain has been started for this visit; cleared by the move buttons.</summary>
    public static bool isInCourtyard;

    static PlayRainSound() => RunScope.OnNewRun(static () => isInCourtyard = false);

    protected override void Tick()
    {
        if (CameraManager.Instance.IsSet() && CameraManager.Instance.CurrentPositionName == CourtyardPositionName && !isInCourtyard)
        {
            RainSoundPlay();
        }
    }

    private void RainSoundPlay()
    {
        PlaySE.instance.PlaySound("RainSound");
        isInCourtyard = true;
    }
}
