/*
 * Judges the staff room panel's dials through LockJudge, with CanJudge as an extra gate on
 * viewpoint and progress. Stored flags are copied into fields by ReadStoredFlags and combined with
 * TapItemUse's in-game flags.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;

namespace NightGym.Game.Puzzles;

/// <summary>The staff-room door's panel: judged only from its close-up, once the stain is wiped off and the hidden
/// mark lit.</summary>
public sealed class JudgeStaffRoomPanelBox : LockJudge<InputStaffRoomPanelBox>
{
    public const string JudgedAt = "StaffRoomPanel";

    public InputStaffRoomPanelBox[] InputStaffRoomPanelBoxes = [];

    private bool isShowRightUnderMark;
    private bool isTakenSplitedProtein;

    protected override InputStaffRoomPanelBox[] Dials => InputStaffRoomPanelBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenStaffRoomPanelBox;

    protected override string? OpeningSound => "UnlockKeySound";

    protected override void ReadStoredFlags()
    {
        isShowRightUnderMark = BoolSaveData.GetBool(ProgressKeys.IsShowRightUnderMark, false);
        isTakenSplitedProtein = BoolSaveData.GetBool(ProgressKeys.IsTakenSplitedProtein, false);
    }

    /// <summary>
    /// Each condition may be met by either source: with the mark stored earlier and the protein
    /// flag set only in TapItemUse, both pass, but the camera must still stand at StaffRoomPanel.
    /// </summary>
    protected override bool CanJudge => CameraManager.Instance.CurrentPositionName == JudgedAt
        && (isTakenSplitedProtein || TapItemUse.isTakenSplitedProteinInGame)
        && (isShowRightUnderMark || TapItemUse.isShowRightUnderMarkInGame);

    protected override void Restore() => OpenCollider?.SetActive(true);

    protected override void OpeningActions() => OpenCollider?.SetActive(true);
}
