namespace NightGym.Platform;

/// <summary>One change of the primary button, where it happened, in canvas pixels.</summary>
public readonly record struct PointerEvent(bool Down, float X, float Y);
