/*
 * Supplies the dials, flag and sound for one lock, while DialJudge compares and opens.
 */
using NightGym.Game.Progress;

namespace NightGym.Game.Puzzles;

/// <summary>The box on the entrance shelf, opened by its three coloured switches.</summary>
public sealed class JudgeBalanceBallBox : LockJudge<InputBalanceBallBox>
{
    /// <summary>
    /// Order matters: dial i is compared with AnswerIndexes[i], so each dial needs an entry there.
    /// </summary>
    public InputBalanceBallBox[] InputBalanceBallBoxes = [];

    protected override InputBalanceBallBox[] Dials => InputBalanceBallBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenBalanceBallBox;

    protected override string? OpeningSound => "WoodLockerSound";

    /// <summary>
    /// Shows the same collider as a live opening, so a reloaded scene matches.
    /// </summary>
    protected override void Restore() => OpenCollider?.SetActive(true);

    protected override void OpeningActions() => OpenCollider?.SetActive(true);
}
