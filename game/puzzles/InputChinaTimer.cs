/*
 * Supplies "TimerSound" for its taps and inherits the stepping from DialInput.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputChinaTimer : DialInput
{
    protected override string DialSoundName => "TimerSound";
}
