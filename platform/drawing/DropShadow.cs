namespace NightGym.Platform;

/// <summary>A soft shadow under drawn text: offset, gaussian spread and colour, in pixels.</summary>
public readonly record struct DropShadow(double Dx, double Dy, double Blur, Color4 Color);
