/*
 * Supplies "ConcentSound" to DialInput, which plays it before stepping the picture.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputErectoricPanelBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
