namespace NightGym.Platform;

public enum PictureOpKind
{
    Rect,
    RectOutline,
    Circle,
    Line,
    Text,
}
