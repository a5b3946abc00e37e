/*
 * Shares "TimerSound" with the timer dials; DialInput does the stepping.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputDisplayPassword : DialInput
{
    protected override string DialSoundName => "TimerSound";
}
