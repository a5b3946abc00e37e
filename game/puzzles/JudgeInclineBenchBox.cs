using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The panel in the metal box: its lamp turns from NG to OK when it opens.</summary>
public sealed class JudgeInclineBenchBox : LockJudge<InputInclineBenchBox>
{
    public InputInclineBenchBox[] InputInclineBenchBoxes = [];

    public SceneObject? StatusOK;
    public SceneObject? StatusNG;

    protected override InputInclineBenchBox[] Dials => InputInclineBenchBoxes;

    protected override string ProgressFlag => ProgressKeys.IsOpenInclineBenchBox;

    protected override string? OpeningSound => "WoodLockerSound";

    protected override void Restore() => ShowOpen();

    protected override void OpeningActions() => ShowOpen();

    // A wrong setting never lights NG: it is lit from the start and only ever put out.
    private void ShowOpen()
    {
        OpenCollider?.SetActive(true);
        StatusOK?.SetActive(true);
        StatusNG?.SetActive(false);
    }
}
