using NightGym.Game.Audio;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The judge of a lidded box or panel: on opening it stores the flag, switches the dials off and,
/// half a second later, moves the camera into the opened box with the opening sound.</summary>
public abstract class LockJudge<TDial> : DialJudge<TDial> where TDial : DialInput
{
    public const float CameraMoveDelay = 0.5f;

    public string? OpenPositionName;

    /// <summary>Hidden while the lock is closed; the way into the opened box afterwards.</summary>
    public SceneObject? OpenCollider;

    protected abstract string? OpeningSound { get; }

    /// <summary>What the opening shows, after the camera move and the sound.</summary>
    protected abstract void OpeningActions();

    protected override void Open()
    {
        SetProgressFlag();
        SwitchOffDials();
        Invoke(nameof(CameraMove), CameraMoveDelay);
    }

    // Not cancelled by anything: a player who turns away within the delay is still taken into the box.
    protected void CameraMove()
    {
        CameraManager.Instance.ChangeCameraPosition(OpenPositionName);
        PlaySE.instance.PlaySound(OpeningSound);
        OpeningActions();
    }
}
