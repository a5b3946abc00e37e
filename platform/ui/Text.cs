namespace NightGym.Platform;

/// <summary>A text element: a string laid out in its rectangle; "\n" breaks lines, long lines wrap.</summary>
public sealed class Text : UiElement
{
    public string Value = "";
    public float FontSize = 28;
    public Color4 Color = Color4.White;
    public TextAlign Align = TextAlign.MiddleCenter;
    public bool Wrap = true;
    public float LineSpacing = 1.25f;

    public override bool CatchesClicks => false;
}
