using System.Text;

namespace NightGym.Platform;

/// <summary>An editable text box: click to focus, type (any script the window system delivers), paste, backspace.</summary>
public sealed class InputField : UiElement
{
    private readonly StringBuilder _text = new();

    private string _placeholder = "";

    /// <summary>Shown grey while the field is empty; follows <see cref="PlaceholderPhrase"/> when one is set.</summary>
    public string Placeholder
    {
        get => PlaceholderPhrase?.Text ?? _placeholder;
        set => (_placeholder, PlaceholderPhrase) = (value, null);
    }

    public Phrase? PlaceholderPhrase;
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
            var keep = value.Length > MaxLength ? MaxLength : value.Length;
            if (keep < value.Length && keep > 0 && char.IsHighSurrogate(value[keep - 1]))
            {
                keep--;
            }
            _text.Clear();
            _text.Append(value, 0, keep);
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
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (char.IsSurrogate(ch))
            {
                // A pair goes in whole or not at all, and half of one is never kept: it would be sent as U+FFFD.
                if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    if (_text.Length + 2 > MaxLength)
                    {
                        break;
                    }
                    _text.Insert(Caret, text.AsSpan(i, 2));
                    Caret += 2;
                    i++;
                }
                continue;
            }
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

    internal void MoveCaret(int delta)
    {
        Caret = Math.Clamp(Caret + delta, 0, _text.Length);
        // Never between the halves of a pair: what is typed there would split it.
        if (Caret > 0 && Caret < _text.Length && char.IsLowSurrogate(_text[Caret]) && char.IsHighSurrogate(_text[Caret - 1]))
        {
            Caret += delta < 0 ? -1 : 1;
        }
    }

    internal void CaretToEnd() => Caret = _text.Length;
}
