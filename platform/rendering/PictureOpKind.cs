namespace NightGym.Platform;

public enum PictureOpKind
{
    Rect,
    RectOutline,
    Circle,
    Line,
    Text,
    /// <summary>Free drawing with the full 2D library: gradients, paths, shadows.</summary>
    Drawing,
}
