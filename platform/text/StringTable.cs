namespace NightGym.Platform;

/// <summary>The string table: every text the player reads, by key, and the language they are read in now.</summary>
/// <remarks>
/// The entries live in word lists spread over the assemblies that use them (the platform's own for its ads and
/// rating form, the game's for hints, the scenes' for their labels, remarks and pictures), each a static class of
/// <see cref="Phrase"/> fields, so the platform never depends on the game and no two parts edit one list. The texts
/// are C# rather than data files: the compiler checks every key a scene asks for, and a trimmed publish keeps what
/// the code reaches with nothing to embed or load. <see cref="Version"/> moves on each change of language, so
/// labels and pictures that show a phrase redraw themselves without a restart.
/// </remarks>
public static class StringTable
{
    public const string Japanese = "ja";
    public const string English = "en";

    /// <summary>Japanese first: the game's own language.</summary>
    public static readonly IReadOnlyList<string> Languages = [Japanese, English];

    private static readonly Dictionary<string, Phrase> ByKey = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The language every <see cref="Phrase.Text"/> answers in.</summary>
    public static string Language { get; private set; } = Japanese;

    /// <summary>Moves on every change of <see cref="Language"/>; what shows a phrase compares it to redraw.</summary>
    public static int Version { get; private set; }

    /// <summary>Raised after the language changed, on the thread that changed it (the frame loop).</summary>
    public static event Action? Changed;

    public static bool IsLanguage(string? code) => code is Japanese or English;

    /// <summary>Switches every text to <paramref name="language"/>; an unknown code is taken as Japanese.</summary>
    public static void Use(string language)
    {
        var code = IsLanguage(language) ? language : Japanese;
        if (code == Language)
        {
            return;
        }
        Language = code;
        Version++;
        Changed?.Invoke();
    }

    /// <summary>The entry of that key, once its word list has been touched; null otherwise.</summary>
    public static Phrase? Find(string key)
    {
        lock (Gate)
        {
            return ByKey.GetValueOrDefault(key);
        }
    }

    /// <summary>Every entry registered so far (word lists register when first used).</summary>
    public static IReadOnlyList<Phrase> Registered()
    {
        lock (Gate)
        {
            return [.. ByKey.Values];
        }
    }

    internal static void Register(Phrase phrase)
    {
        if (string.IsNullOrWhiteSpace(phrase.Key))
        {
            throw new ArgumentException("A phrase needs a key.", nameof(phrase));
        }
        lock (Gate)
        {
            if (!ByKey.TryAdd(phrase.Key, phrase))
            {
                throw new InvalidOperationException($"Two phrases share the key '{phrase.Key}'.");
            }
        }
    }
}
