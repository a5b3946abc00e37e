/*
 * Gives TimerJudge the US timer's dials, progress flag, lamps and return viewpoint; the flag is
 * set before the scene that swaps USNG for USOK starts.
 */
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

public sealed class JudgeUSTimer : TimerJudge<InputUSTimer>
{
    public InputUSTimer[] InputUSTimers = [];
    public SceneObject? USOK;
    public SceneObject? USNG;

    protected override InputUSTimer[] Dials => InputUSTimers;

    protected override string ProgressFlag => ProgressKeys.IsOpenUSTimer;

    protected override SceneObject? OkIndicator => USOK;

    protected override SceneObject? NgIndicator => USNG;

    protected override string TimerPositionName => "USTimer";
}
