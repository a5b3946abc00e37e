/*
 * Gives TimerJudge the France timer's dials, progress flag, lamps and return viewpoint; the scene
 * puts FranceNG out, lights FranceOK and then takes the camera back to the FranceTimer viewpoint.
 */
using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

public sealed class JudgeFranceTimer : TimerJudge<InputFranceTimer>
{
    public InputFranceTimer[] InputFranceTimers = [];
    public SceneObject? FranceOK;
    public SceneObject? FranceNG;

    protected override InputFranceTimer[] Dials => InputFranceTimers;

    protected override string ProgressFlag => ProgressKeys.IsOpenFranceTimer;

    protected override SceneObject? OkIndicator => FranceOK;

    protected override SceneObject? NgIndicator => FranceNG;

    protected override string TimerPositionName => "FranceTimer";
}
