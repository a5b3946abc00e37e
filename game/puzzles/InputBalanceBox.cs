/*
 * Plays "ConcentSound" on each tap; JudgeBalanceBox accepts only this dial type.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputBalanceBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
