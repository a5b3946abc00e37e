/*
 * Gives TimerJudge the UK timer's dials, progress flag, lamps and return viewpoint; its flag is
 * one of the four JudgeWorldMap requires before the PC turns on.
 */
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

public sealed class JudgeUKTimer : TimerJudge<InputUKTimer>
{
    public InputUKTimer[] InputUKTimers = [];
    public SceneObject? UKOK;
    public SceneObject? UKNG;

    protected override InputUKTimer[] Dials => InputUKTimers;

    protected override string ProgressFlag => ProgressKeys.IsOpenUKTimer;

    protected override SceneObject? OkIndicator => UKOK;

    protected override SceneObject? NgIndicator => UKNG;

    protected override string TimerPositionName => "UKTimer";
}
