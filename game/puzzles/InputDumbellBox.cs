/*
 * Supplies "GlassSound" for its taps; position and pictures are handled by DialInput.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputDumbellBox : DialInput
{
    protected override string DialSoundName => "GlassSound";
}
