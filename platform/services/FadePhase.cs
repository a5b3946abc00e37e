/*
 * Lists the phases of a fade, Idle being the zero default.
 */
namespace NightGym.Platform;

public enum FadePhase
{
    Idle,
    FadingOut,
    Loading,
    FadingIn,
}
