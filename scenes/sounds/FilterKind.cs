/*
 * Chooses which part of a Noise layer's spectrum is kept.
 */
namespace NightGym.Scenes.Sounds;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
