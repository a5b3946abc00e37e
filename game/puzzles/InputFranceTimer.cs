/*
 * Has its own type but the same "TimerSound" as InputChinaTimer.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputFranceTimer : DialInput
{
    protected override string DialSoundName => "TimerSound";
}
