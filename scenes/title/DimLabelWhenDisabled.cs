using NightGym.Platform;

namespace NightGym.Scenes.Title;

/// <summary>Greys a button's label while the button cannot be pressed, so it does not look like it can.</summary>
/// <remarks>The button's own tint greys only its face; the label is a text of its own.</remarks>
public sealed class DimLabelWhenDisabled : Component
{
    public Color4 UsableColor = Color4.White;
    public Color4 UnusableColor = new(0.5f, 0.5f, 0.5f, 0.6f);

    private Button? _button;
    private Text? _label;

    protected override void Start()
    {
        _button = Object.GetComponent<Button>();
        _label = Object.FindText();
    }

    protected override void Tick()
    {
        if (_button != null && _label != null)
        {
            _label.Color = _button.Interactable ? UsableColor : UnusableColor;
        }
    }
}
