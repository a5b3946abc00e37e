using System.Text;

namespace NightGym.Platform;

/// <summary>An editable text box: click to focus, type (any script the window system delivers), paste, backspace.</summary>
public sealed class InputField : UiElement
{
    private readonly StringBuilder _text = new();

    public string Placeholder = "";
    public float FontSize = 24;
    public Color4 TextColor = Color4.Black;
    public Color4 PlaceholderColor = new(0.5f, 0.5f, 0.5f);
    public Color4 Background = Color4.White;
    public bool MultiLine = true;
    public int MaxLength = 2000;

    public override bool CatchesClicks => true;

    public string Value
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _text.Append(value.Length > MaxLength ? value[..MaxLength] : value);
            Caret = _text.Length;
        }
    }

    /// <summary>Caret position in UTF-16 units.</summary>
    public int Caret { get; private set; }

    public bool IsFocused => Host.FocusedField == this;

    internal StringBuilder Buffer => _text;

    /// <summary>Copies the text being edited into a span, for a backend that draws it without making a string each frame.</summary>
    public int CopyText(Span<char> into)
    {
        var n = Math.Min(into.Length, _text.Length);
        _text.CopyTo(0, into, n);
        return n;
    }

    /// <summary>Length of the text in UTF-16 units.</summary>
    public int Length => _text.Length;

    internal void Type(string text)
    {
        foreach (var ch in text)
        {
            if (ch == '\r')
            {
                continue;
            }
            if (ch == '\n' && !MultiLine)
            {
                continue;
            }
            if (char.IsControl(ch) && ch != '\n')
            {
                continue;
            }
            if (_text.Length >= MaxLength)
            {
                break;
            }
            _text.Insert(Caret++, ch);
        }
    }

    internal void Backspace()
    {
        if (Caret == 0)
        {
            return;
        }
        // Remove a whole surrogate pair so no half character is left.
        var n = Caret >= 2 && char.IsLowSurrogate(_text[Caret - 1]) && char.IsHighSurrogate(_text[Caret - 2]) ? 2 : 1;
        _text.Remove(Caret - n, n);
        Caret -= n;
    }

    internal void MoveCaret(int delta) => Caret = Math.Clamp(Caret + delta, 0, _text.Length);

    internal void CaretToEnd() => Caret = _text.Length;
}
