namespace NightGym.Platform;

/// <summary>Root of a screen UI tree, laid out on a 1280×720 reference canvas scaled and letterboxed to the window.</summary>
public sealed class Canvas : Component
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    /// <summary>Higher orders draw on top and take clicks first.</summary>
    public int SortOrder;
}
