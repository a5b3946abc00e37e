/*
 * Leaves position and wrap-around to DialInput and supplies only "ConcentSound".
 */
namespace NightGym.Game.Puzzles;

public sealed class InputInclineBenchBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
