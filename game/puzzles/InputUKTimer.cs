/*
 * Differs from the other timer dials in type only, sharing "TimerSound".
 */
namespace NightGym.Game.Puzzles;

public sealed class InputUKTimer : DialInput
{
    protected override string DialSoundName => "TimerSound";
}
