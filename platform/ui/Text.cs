namespace NightGym.Platform;

/// <summary>A text element: a string laid out in its rectangle; "\n" breaks lines, long lines wrap.</summary>
public sealed class Text : UiElement
{
    private string _value = "";
    private Phrase? _phrase;
    private object? _argument;
    private int _version = -1;

    /// <summary>What is drawn; follows <see cref="Phrase"/> while one is set. Setting it lets go of the phrase.</summary>
    public string Value
    {
        get
        {
            if (_phrase != null && _version != StringTable.Version)
            {
                _value = _argument == null ? _phrase.Text : _phrase.Format(_argument);
                _version = StringTable.Version;
            }
            return _value;
        }
        set
        {
            _phrase = null;
            _argument = null;
            _value = value;
        }
    }

    /// <summary>The table entry shown, in the player's language, redrawn when the language changes.</summary>
    public Phrase? Phrase
    {
        get => _phrase;
        set => Show(value);
    }

    public float FontSize = 28;
    public Color4 Color = Color4.White;
    public TextAlign Align = TextAlign.MiddleCenter;
    public bool Wrap = true;
    public float LineSpacing = 1.25f;

    public override bool CatchesClicks => false;

    /// <summary>Shows <paramref name="phrase"/>, its {0} filled with <paramref name="argument"/> when given.</summary>
    public void Show(Phrase? phrase, object? argument = null)
    {
        _phrase = phrase;
        _argument = argument;
        _version = -1;
        if (phrase == null)
        {
            _value = "";
        }
    }
}
