/*
 * Plays "ConcentSound" on each tap; JudgeBalanceBallBox accepts only this dial type.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputBalanceBallBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
