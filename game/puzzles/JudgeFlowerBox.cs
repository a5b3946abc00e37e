/*
 * Gives LockJudge the flower box's dials, flag and sound; Restore shows OpenCollider without
 * camera move or sound, while a fresh opening shows it after both, through OpeningActions.
 */
using NightGym.Game.Progress;

namespace NightGym.Game.Puzzles;

/// <summary>The flower box in the staff room.</summary>
public sealed class JudgeFlowerBox : LockJudge<InputFlowerBox>
{
    public InputFlowerBox[] InputFlowerBoxes = [];

    protected override InputFlowerBox[] Dials => InputFlowerBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenFlowerBox;

    protected override string? OpeningSound => "WoodLockerSound";

    protected override void Restore() => OpenCollider?.SetActive(true);

    protected override void OpeningActions() => OpenCollider?.SetActive(true);
}
