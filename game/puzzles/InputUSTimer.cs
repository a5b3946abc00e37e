/*
 * Names "TimerSound" as the tap sound; DialInput does everything else.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputUSTimer : DialInput
{
    protected override string DialSoundName => "TimerSound";
}
