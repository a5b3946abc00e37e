using NightGym.Platform;
using NightGym.Scenes.Items.Art;

namespace NightGym.Scenes.Items;

/// <summary>Every inventory picture, drawn in code on first use and kept.</summary>
public static class ItemArt
{
    private static readonly (string Name, Action<Painter> Draw)[] Drawings =
    [
        ("ScrewDriver", ToolDrawings.ScrewDriver),
        ("LeverSwitch", ToolDrawings.LeverSwitch),
        ("BlackLight", ToolDrawings.BlackLight),
        ("AlcoholTowel", ClothDrawings.AlcoholTowel),
        ("BoxingGlobe", ClothDrawings.BoxingGlobe),
        ("Towel", ClothDrawings.Towel),
        ("WetTowel", ClothDrawings.WetTowel),
        ("CourtyardKey", KeyDrawings.CourtyardKey),
        ("WetBill", PaperDrawings.WetBill),
        ("Bill", PaperDrawings.Bill),
        ("PetBottle", BottleDrawing.PetBottle),
        ("Diary", PaperDrawings.Diary),
        ("EntranceKey", KeyDrawings.EntranceKey),
    ];

    private static readonly Dictionary<string, Picture> Cache = new();
    private static readonly Lock Gate = new();

    public static IReadOnlyList<string> ItemNames { get; } = Drawings.Select(d => d.Name).ToArray();

    /// <summary>The bar icon, 128 × 128.</summary>
    public static Picture Icon(string itemName) =>
        Cached(itemName + ".icon", () => ArtStudio.Icon(itemName + ".icon", DrawingOf(itemName), selected: false));

    /// <summary>The bar icon in its highlighted slot, 128 × 128.</summary>
    public static Picture SelectedIcon(string itemName) =>
        Cached(itemName + ".selected", () => ArtStudio.Icon(itemName + ".selected", DrawingOf(itemName), selected: true));

    /// <summary>The large picture for the close look, 640 × 480.</summary>
    public static Picture Detail(string itemName) =>
        Cached(itemName + ".detail", () => ArtStudio.Detail(itemName + ".detail", DrawingOf(itemName)));

    /// <summary>Hands wringing the towel, 640 × 480.</summary>
    public static Picture SqueezeTowelBase() =>
        Cached("SqueezeTowelBase", () => ArtStudio.Scene("SqueezeTowelBase", backdrop: true, SqueezeDrawings.Base));

    /// <summary>Falling drops on a clear background, to lay over <see cref="SqueezeTowelBase"/>.</summary>
    public static Picture SqueezeTowelDrop() =>
        Cached("SqueezeTowelDrop", () => ArtStudio.Scene("SqueezeTowelDrop", backdrop: false, SqueezeDrawings.Drop));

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

    private static Picture Cached(string key, Func<Picture> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var picture))
            {
                picture = build();
                Cache[key] = picture;
            }
            return picture;
        }
    }
}
