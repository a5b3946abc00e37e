/*
 * Adds only the "ConcentSound" tap sound to the stepping in DialInput.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputFlowerBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
