/*
 * Moves the shutter between two fixed poses from a lower and an upper switch, both answering only
 * at the LeverPanel viewpoint. The first lower press stores the flag and runs a camera move and a
 * tween side by side; the tween's end hides the fade panel. Once isCloseShutter is true, a lower
 * press sets the pose directly.
 */
using System.Numerics;
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The shutter's two switches: the first time down is a scene watched from the ceiling, later presses move it at once.</summary>
public class PushLeverSwitch : Component
{
    public const string ShutterCameraPositionName = "ShutterCamera";
    public const string ReturnPositionName = "EntranceDoor";
    public const float ShutterSeconds = 6f;
    /// <summary>
    /// Shorter than ShutterSeconds: the camera leaves at 3.5 seconds, while the shutter moves on
    /// for another 2.5.
    /// </summary>
    public const float CameraReturnSeconds = 3.5f;

    /// <summary>The shutter's local poses in its parent.</summary>
    public static readonly Vector3 DownPose = new(250.0932f, 222.41f, 543.4592f);
    /// <summary>
    /// Differs from DownPose in Y alone, by 11.86 units, so the shutter travels straight up and
    /// down.
    /// </summary>
    public static readonly Vector3 UpPose = new(250.0932f, 234.27f, 543.4592f);

    public SceneObject? Shutter;
    public string? PlaySoundName;
    private readonly string CurrentPositionName = "LeverPanel";
    /// <summary>
    /// Tells whether the first closing has happened, not where the shutter is now: raising it
    /// leaves this true, so the scene does not play again.
    /// </summary>
    private bool isCloseShutter;
    public SceneObject? AnimationPanel;

    private AnimationPanelControl? _panel;

    protected override void Start() => isCloseShutter = BoolSaveData.GetBool(ProgressKeys.IsCloseShutter, false);

    public void PushLowerSwitch()
    {
        if (CameraManager.Instance.CurrentPositionName != CurrentPositionName)
        {
            return;
        }
        PlaySE.instance.PlaySound(PlaySoundName);
        if (isCloseShutter)
        {
            if (Shutter != null)
            {
                Shutter.LocalPosition = DownPose;
            }
            return;
        }
        ShutterDownAnimation();
    }

    public void PushUpperSwitch()
    {
        if (CameraManager.Instance.CurrentPositionName != CurrentPositionName)
        {
            return;
        }
        PlaySE.instance.PlaySound(PlaySoundName);
        // Sets the pose at once in every case; raising has no scene and stores nothing.
        if (Shutter != null)
        {
            Shutter.LocalPosition = UpPose;
        }
    }

    private void ShutterDownAnimation()
    {
        // The stored flag and its copy are set together: the copy decides the next press in this
        // scene, the stored one is read by Start.
        BoolSaveData.SetBool(ProgressKeys.IsCloseShutter, true);
        isCloseShutter = true;
        _panel = AnimationPanel?.GetComponent<AnimationPanelControl>();
        _panel?.ShowAnimationPanel();
        CameraManager.Instance.ChangeCameraPosition(ShutterCameraPositionName);
        ShowShutterAnimation();
        PlaySE.instance.PlaySound("ShutterSound");
        StartSequence(nameof(ChangeShutterCameraPosition));
    }

    private void ShowShutterAnimation()
    {
        if (Shutter != null)
        {
            // Starts from wherever the shutter stands and names ReShowAnimationPanel as the call
            // on this object when the move ends.
            Host.Tweens.MoveLocal(Shutter, DownPose, ShutterSeconds, Object, nameof(ReShowAnimationPanel));
        }
    }

    private IEnumerator<Wait> ChangeShutterCameraPosition()
    {
        yield return Wait.Seconds(CameraReturnSeconds);
        CameraManager.Instance.ChangeCameraPosition(ReturnPositionName);
    }

    // Called by the tween when the shutter is down; only the fade panel goes.
    private void ReShowAnimationPanel() => _panel?.HideAnimationPanel();
}
