/*
 * Maps item names to drawing routines and hands out one shared Picture per item and view. A
 * request first finds the item's routine, then asks the cache for a key made of the name and a
 * view suffix. On a miss, a Picture is stored with a callback that runs ArtStudio for the pixels.
 * The two towel-squeezing scenes use the same cache under fixed keys and skip the name table.
 */
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Scenes.Items.Art;

namespace NightGym.Scenes.Items;

/// <summary>Every inventory picture, drawn in code on first use and kept.</summary>
public static class ItemArt
{
    /// <summary>
    /// A new item needs a row here, or DrawingOf throws for it; the row order is also the order of
    /// ItemNames.
    /// </summary>
    private static readonly (string Name, Action<Painter> Draw)[] Drawings =
    [
        (ProgressKeys.ScrewDriver, ToolDrawings.ScrewDriver),
        (ProgressKeys.LeverSwitch, ToolDrawings.LeverSwitch),
        (ProgressKeys.BlackLight, ToolDrawings.BlackLight),
        (ProgressKeys.AlcoholTowel, ClothDrawings.AlcoholTowel),
        (ProgressKeys.BoxingGlobe, ClothDrawings.BoxingGlobe),
        (ProgressKeys.Towel, ClothDrawings.Towel),
        (ProgressKeys.WetTowel, ClothDrawings.WetTowel),
        (ProgressKeys.CourtyardKey, KeyDrawings.CourtyardKey),
        (ProgressKeys.WetBill, PaperDrawings.WetBill),
        (ProgressKeys.Bill, PaperDrawings.Bill),
        (ProgressKeys.PetBottle, BottleDrawing.PetBottle),
        (ProgressKeys.Diary, PaperDrawings.Diary),
        (ProgressKeys.EntranceKey, KeyDrawings.EntranceKey),
    ];

    private static readonly Dictionary<string, Picture> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below Drawings, which it
    /// reads.
    /// </summary>
    public static IReadOnlyList<string> ItemNames { get; } = Drawings.Select(d => d.Name).ToArray();

    /// <summary>The bar icon, 128 × 128.</summary>
    public static Picture Icon(string itemName)
    {
        var draw = DrawingOf(itemName);
        return Cached(itemName + ".icon", ArtStudio.IconSize, ArtStudio.IconSize, key => ArtStudio.Icon(key, draw, selected: false));
    }

    /// <summary>The bar icon in its highlighted slot, 128 × 128.</summary>
    public static Picture SelectedIcon(string itemName)
    {
        var draw = DrawingOf(itemName);
        return Cached(itemName + ".selected", ArtStudio.IconSize, ArtStudio.IconSize, key => ArtStudio.Icon(key, draw, selected: true));
    }

    /// <summary>The large picture for the close look, 640 × 480.</summary>
    public static Picture Detail(string itemName)
    {
        var draw = DrawingOf(itemName);
        return Cached(itemName + ".detail", ArtStudio.DetailWidth, ArtStudio.DetailHeight, key => ArtStudio.Detail(key, draw));
    }

    /// <summary>Hands wringing the towel, 640 × 480.</summary>
    public static Picture SqueezeTowelBase() =>
        Cached("SqueezeTowelBase", ArtStudio.DetailWidth, ArtStudio.DetailHeight, key => ArtStudio.Scene(key, backdrop: true, SqueezeDrawings.Base));

    /// <summary>Falling drops on a clear background, to lay over <see cref="SqueezeTowelBase"/>.</summary>
    public static Picture SqueezeTowelDrop() =>
        Cached("SqueezeTowelDrop", ArtStudio.DetailWidth, ArtStudio.DetailHeight, key => ArtStudio.Scene(key, backdrop: false, SqueezeDrawings.Drop));

    /// <summary>
    /// Compares names exactly, case included, and throws when nothing matches. The public methods
    /// call it before touching the cache, so an unknown name never leaves an entry behind.
    /// </summary>
    private static Action<Painter> DrawingOf(string itemName)
    {
        foreach (var (name, draw) in Drawings)
        {
            if (name == itemName)
            {
                return draw;
            }
        }
        throw new ArgumentException($"no picture for item '{itemName}'", nameof(itemName));
    }

    /// <summary>The kept picture; its pixels are drawn when first needed, which for most is never at scene load.</summary>
    private static Picture Cached(string key, int width, int height, Func<string, Picture> build)
    {
        // Lookup and insert share one lock, so two threads asking for the same key get the same
        // Picture and the dictionary is never changed by two at once.
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var picture))
            {
                // Only the pixels of the built picture are used, while the size comes from here,
                // so width and height must match what build produces. Color4.Clear is passed along
                // with the callback.
                picture = new Picture(width, height, Color4.Clear, () => build(key).Pixels!) { Name = key };
                Cache[key] = picture;
            }
            return picture;
        }
    }
}
