using System.Globalization;

namespace NightGym.Platform;

/// <summary>One entry of the string table: a text the player reads, in every language the game speaks.</summary>
/// <remarks>
/// Entries are declared as static fields of word lists (one list a part of the game), so a scene asks for
/// <c>UiWords.Close</c>, not for a key it could misspell. Making one registers it in <see cref="StringTable"/> under its key.
/// The Japanese is the game's first language; the English is written for players, not word for word.
/// </remarks>
public sealed class Phrase
{
    public Phrase(string key, string ja, string en)
    {
        Key = key;
        Ja = ja;
        En = en;
        StringTable.Register(this);
    }

    /// <summary>A text that reads the same in every language: a name given in itself, a key's label.</summary>
    public Phrase(string key, string same)
        : this(key, same, same)
    {
        Same = true;
    }

    /// <summary>Unique over every list: "ui.menu.title", "remark.Mirror", "hint.Plant.3".</summary>
    public string Key { get; }

    public string Ja { get; }

    public string En { get; }

    /// <summary>Deliberately one text for every language.</summary>
    public bool Same { get; }

    /// <summary>The text in the language the player chose.</summary>
    public string Text => In(StringTable.Language);

    public string In(string language) => language == StringTable.English ? En : Ja;

    /// <summary>The text with {0}, {1}, ... filled in.</summary>
    public string Format(params object[] args) => string.Format(CultureInfo.InvariantCulture, Text, args);

    public override string ToString() => Text;
}
