using NightGym.Game.Audio;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The judge of a country timer: when its digits show the answer it stores the flag and plays a short
/// scene at the world map, where the country's lamp turns from NG to OK, then brings the camera back.</summary>
/// <remarks>A solved timer's lamps are put right at scene start by the world restore, not here.</remarks>
public abstract class TimerJudge<TDial> : DialJudge<TDial> where TDial : DialInput
{
    public const string WorldMapPositionName = "WorldMap";

    /// <summary>Carries the fade panel that covers the scene.</summary>
    public SceneObject? AnimationPanel;

    private AnimationPanelControl? _panel;

    /// <summary>The country's lamps at the world map (the member's own fields).</summary>
    protected abstract SceneObject? OkIndicator { get; }

    protected abstract SceneObject? NgIndicator { get; }

    /// <summary>The timer's own viewpoint, where the scene ends.</summary>
    protected abstract string TimerPositionName { get; }

    protected override void Restore()
    {
    }

    protected override void Open()
    {
        SetProgressFlag();
        StartSequence(nameof(ChangeTimerStatus));
        SwitchOffDials();
    }

    // Protected so the sequence can be started by name from the member classes.
    protected IEnumerator<Wait> ChangeTimerStatus()
    {
        _panel = AnimationPanel?.GetComponent<AnimationPanelControl>();
        _panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        CameraManager.Instance.ChangeCameraPosition(WorldMapPositionName);
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("CorrectTimerSound");
        OkIndicator?.SetActive(true);
        NgIndicator?.SetActive(false);
        yield return Wait.Seconds(1.8f);
        CameraManager.Instance.ChangeCameraPosition(TimerPositionName);
        yield return Wait.Seconds(0.8f);
        _panel?.HideAnimationPanel();
    }
}
