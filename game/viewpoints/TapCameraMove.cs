/*
 * Turns a tap received through TapCollider into a jump by the current camera manager.
 */
using NightGym.Game.Audio;
using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>A tap that looks closer: moves the camera and plays a sound.</summary>
public class TapCameraMove : TapCollider
{
    public const string CourtyardPositionName = "Courtyard";

    public string? MovePositionName;
    public string? PlaySoundName;
    public SceneObject? RainParticle;

    protected override void OnTap()
    {
        CameraManager.Instance.ChangeCameraPosition(MovePositionName);
        PlaySE.instance.PlaySound(PlaySoundName);
        // Checks where the camera now stands, not the requested name, since a null or unknown name
        // leaves it in place.
        if (CameraManager.Instance.CurrentPositionName == CourtyardPositionName)
        {
            RainParticle?.SetActive(true);
        }
    }
}
