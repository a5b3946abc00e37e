using NightGym.Platform;

namespace NightGym.Scenes.Locks;

/// <summary>Pictures shared by the dials and their clues, so a clue and its dial are drawn from one source.</summary>
internal static class LockArt
{
    public const int Size = 512;

    public static readonly Color4 Ink = Color4.Hex(0x1d2733);

    /// <summary>Three bands round a ball or across a switch; each width a share of the height.</summary>
    public static readonly float[] StripeWidths = [0, 0.022f, 0.06f, 0.12f];

    public static readonly float[] StripeCentres = [0.3f, 0.5f, 0.7f];

    /// <summary>The ten faces of a digit wheel; one set serves every wheel of a lock.</summary>
    public static Picture[] Digits(string style, Color4 background, Color4 ink)
    {
        var set = new Picture[10];
        for (var d = 0; d < 10; d++)
        {
            set[d] = new Picture(Size, Size, background) { Name = $"digit:{style}:{d}" }
                .Rect(0, 0, Size, 28, background.Scaled(0.6f)).Rect(0, Size - 28, Size, 28, background.Scaled(0.6f))
                .Text(d.ToString(), 0, 20, Size, Size - 40, 400, ink);
        }
        return set;
    }

    /// <summary>Keys with a symbol each, one set per style.</summary>
    public static Picture[] Symbols(IReadOnlyList<string> symbols, Color4 background, Color4 ink)
    {
        var set = new Picture[symbols.Count];
        for (var i = 0; i < symbols.Count; i++)
        {
            set[i] = new Picture(Size, Size, background) { Name = "symbol:" + symbols[i] }
                .RectOutline(16, 16, Size - 32, Size - 32, 12, ink.WithAlpha(0.35f))
                .Text(symbols[i], 0, 0, Size, Size, 340, ink);
        }
        return set;
    }

    /// <summary>A ball's skin: its colour with three dark bands of one width round the middle.</summary>
    public static Picture BallSkin(string name, Color4 color, int stripe)
    {
        var p = new Picture(Size, Size / 2, color) { Name = "ball:" + name };
        Stripes(p, 0, Size / 2f, stripe, Size);
        // A soft highlight so the ball reads round under the hall's light.
        return p.Circle(Size * 0.5f, Size * 0.14f, 14, Color4.White.WithAlpha(0.55f));
    }

    /// <summary>A switch cap in a ball's colour, plain or with the stripes of one width.</summary>
    public static Picture StripeSwitch(string name, Color4 color, int stripe)
    {
        var p = new Picture(Size, Size, Ink) { Name = $"switch:{name}:{stripe}" };
        p.Rect(24, 24, Size - 48, Size - 48, color);
        Stripes(p, 24, Size - 48, stripe, Size - 48, 24);
        return p.RectOutline(24, 24, Size - 48, Size - 48, 10, Color4.White.WithAlpha(0.8f));
    }

    private static void Stripes(Picture p, float top, float height, int stripe, float width, float left = 0)
    {
        var w = StripeWidths[stripe] * height;
        if (w <= 0)
        {
            return;
        }
        foreach (var c in StripeCentres)
        {
            p.Rect(left, top + c * height - w / 2, width, w, Ink);
        }
    }
}
