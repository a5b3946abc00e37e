/*
 * Gives LockJudge the dumbbell box's dials, flag and sound; Restore shows OpenCollider at once,
 * while a fresh opening shows it from CameraMove, half a second after the dials are switched off.
 */
using NightGym.Game.Progress;

namespace NightGym.Game.Puzzles;

/// <summary>The dumbbell box on the entrance shelf.</summary>
public sealed class JudgeDumbellBox : LockJudge<InputDumbellBox>
{
    public InputDumbellBox[] InputDumbellBoxes = [];

    protected override InputDumbellBox[] Dials => InputDumbellBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenDumbellBox;

    protected override string? OpeningSound => "WoodLockerSound";

    protected override void Restore() => OpenCollider?.SetActive(true);

    protected override void OpeningActions() => OpenCollider?.SetActive(true);
}
