/*
 * Picks the shape Oscillator.Sample computes, with Sine as its fallback case.
 */
namespace NightGym.Scenes.Sounds;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
