/*
 * Tells which device call a recorded AudioEvent stands for.
 */
namespace NightGym.Platform;

public enum AudioEventKind
{
    OneShot,
    Play,
    Stop,
    Volume,
}
