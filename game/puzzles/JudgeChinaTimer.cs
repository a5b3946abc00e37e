/*
 * Gives TimerJudge the China timer's dials, progress flag, lamps and return viewpoint; solving it
 * stores the flag JudgeWorldMap tests and swaps ChinaNG for ChinaOK during the world map scene.
 */
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

public sealed class JudgeChinaTimer : TimerJudge<InputChinaTimer>
{
    public InputChinaTimer[] InputChinaTimers = [];
    public SceneObject? ChinaOK;
    public SceneObject? ChinaNG;

    protected override InputChinaTimer[] Dials => InputChinaTimers;

    protected override string ProgressFlag => ProgressKeys.IsOpenChinaTimer;

    protected override SceneObject? OkIndicator => ChinaOK;

    protected override SceneObject? NgIndicator => ChinaNG;

    protected override string TimerPositionName => "ChinaTimer";
}
