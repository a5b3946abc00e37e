namespace NightGym.Platform;

/// <summary>A banner's size in canvas pixels.</summary>
public readonly record struct BannerSize(float Width, float Height);
