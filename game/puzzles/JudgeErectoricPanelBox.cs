/*
 * Opens the distribution panel with its own scene in place of LockJudge's delayed camera move.
 * Open sets the flag, switches the dials off and starts EnlightenMachineArea, which lights the
 * area and shows OpenCollider. Restore sets the same end state at once, with no scene.
 */
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The distribution panel: opening it cuts to the dark machine area and switches its lights on.</summary>
public sealed class JudgeErectoricPanelBox : LockJudge<InputErectoricPanelBox>
{
    public const string MachineAreaPositionName = "MachineArea";

    public InputErectoricPanelBox[] InputErectoricPanelBoxes = [];

    /// <summary>Keeps the machine area dark while shown.</summary>
    public SceneObject? DarkArea;
    public SceneObject? OffLamp;
    public SceneObject? OnLamp;

    public SceneObject? AnimationPanel;

    protected override InputErectoricPanelBox[] Dials => InputErectoricPanelBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenErectoricPanelBox;

    /// <summary>
    /// Null because LockJudge plays this sound in CameraMove, which the Open override does not
    /// schedule.
    /// </summary>
    protected override string? OpeningSound => null;

    /// <summary>
    /// These four states must match the ones EnlightenMachineArea ends with, or a restored panel
    /// would differ from a freshly opened one.
    /// </summary>
    protected override void Restore()
    {
        OpenCollider?.SetActive(true);
        DarkArea?.SetActive(false);
        OffLamp?.SetActive(false);
        OnLamp?.SetActive(true);
    }

    // The lights scene replaces the camera move into the box.
    protected override void Open()
    {
        SetProgressFlag();
        SwitchOffDials();
        StartSequence(nameof(EnlightenMachineArea));
    }

    protected override void OpeningActions()
    {
    }

    private IEnumerator<Wait> EnlightenMachineArea()
    {
        var panel = AnimationPanel?.GetComponent<AnimationPanelControl>();
        panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        CameraManager.Instance.ChangeCameraPosition(MachineAreaPositionName);
        yield return Wait.Seconds(0.8f);
        // Reached 1.6 seconds in, after the camera change at 0.8, so the area is first seen dark
        // and then lit.
        DarkArea?.SetActive(false);
        OffLamp?.SetActive(false);
        OnLamp?.SetActive(true);
        OpenCollider?.SetActive(true);
        yield return Wait.Seconds(0.8f);
        panel?.HideAnimationPanel();
    }
}
