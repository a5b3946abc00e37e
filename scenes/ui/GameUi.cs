/*
 * Builds the game scene's item UI in code and hands the placed objects back in one GameUiRefs.
 * Create passes that object through three builders: the bar fills the icon dictionaries, the
 * detail builder reads them to join each highlighted icon to its large picture, and the last lays
 * out the fade canvas. Item names from ProgressKeys key the labels, the pictures and the
 * dictionaries alike. Once built, the UI is driven by the components and click listeners attached
 * here, and what appears on demand starts hidden.
 */
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Items;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Ui;

/// <summary>The inventory bar, the item pictures, the received-item panel and the fade panel of the game scene.</summary>
public static class GameUi
{
    public const float SlotSize = 74;
    /// <summary>
    /// Used between slots and also before the first and after the last, so the bar's width needs
    /// one gap more than it has slots.
    /// </summary>
    public const float SlotGap = 6;
    /// <summary>
    /// The 14 units beyond the slot are the room left above and below it; at the present slot size
    /// the bar is 88 high.
    /// </summary>
    public const float BarHeight = SlotSize + 14;

    /// <summary>Canvas order: the world UI, then the bar, item pictures, and the fade panel above all.</summary>
    public const int BarOrder = 10, DetailOrder = 20, FadeOrder = 100;

    /// <summary>
    /// Each name in ProgressKeys.ItemNames needs an entry here: BuildDetails looks all of them up
    /// while the scene is built, and a missing key throws there rather than when the item is found.
    /// </summary>
    private static readonly Dictionary<string, Phrase> Names = new(StringComparer.Ordinal)
    {
        [ProgressKeys.ScrewDriver] = UiWords.ItemScrewDriver,
        [ProgressKeys.LeverSwitch] = UiWords.ItemLeverSwitch,
        [ProgressKeys.BlackLight] = UiWords.ItemBlackLight,
        [ProgressKeys.AlcoholTowel] = UiWords.ItemAlcoholTowel,
        [ProgressKeys.BoxingGlobe] = UiWords.ItemBoxingGlobe,
        [ProgressKeys.Towel] = UiWords.ItemTowel,
        [ProgressKeys.WetTowel] = UiWords.ItemWetTowel,
        [ProgressKeys.CourtyardKey] = UiWords.ItemCourtyardKey,
        [ProgressKeys.WetBill] = UiWords.ItemWetBill,
        [ProgressKeys.Bill] = UiWords.ItemBill,
        [ProgressKeys.PetBottle] = UiWords.ItemPetBottle,
        [ProgressKeys.Diary] = UiWords.ItemDiary,
        [ProgressKeys.EntranceKey] = UiWords.ItemEntranceKey,
    };

    /// <summary>The item's name as the player reads it, in the language chosen.</summary>
    public static Phrase Name(string itemName) => Names[itemName];

    /// <summary>
    /// The bar must come before the details, which look up refs.SelectedIcons for every item and
    /// would throw on an empty dictionary.
    /// </summary>
    public static GameUiRefs Create(GameHost host)
    {
        var refs = new GameUiRefs();
        BuildBar(host, refs);
        BuildDetails(host, refs);
        BuildFadePanel(host, refs);
        return refs;
    }

    private static void BuildBar(GameHost host, GameUiRefs refs)
    {
        var canvas = Build.Canvas(host, "InventoryCanvas", BarOrder);
        var items = ProgressKeys.ItemNames;
        // Each slot takes 80 units with its gap, and one closing gap follows: thirteen items would
        // make 13 * 80 + 6 = 1046.
        var width = items.Count * (SlotSize + SlotGap) + SlotGap;
        var bar = Build.Image(canvas, "ItemBar", Anchor.Bottom, width, BarHeight, Color4.Hex(0x0b0d12, 0.62f));
        bar.CornerRadius = 14;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Slot names count from 01 while i counts from 0; the left margins run 6, 86, 166 and
            // so on.
            var slot = Build.Image(bar.Object, $"Slot{i + 1:00}", Anchor.Left, SlotSize, SlotSize, Color4.Hex(0x2a2f3a, 0.75f),
                marginX: SlotGap + i * (SlotSize + SlotGap));
            slot.CornerRadius = 10;
            // The slot stays visible while its icons are hidden, so it takes the click itself
            // instead of letting it through to what lies behind the bar.
            slot.BlocksClicks = true;

            var icon = Build.Button(slot.Object, item, Anchor.Center, SlotSize - 6, SlotSize - 6, Color4.White, ItemArt.Icon(item));
            icon.Object.GetComponent<Image>()!.PreserveAspect = true;
            // Two units larger than the slot, so the highlight overlaps the slot's edge by one
            // unit on each side, where the plain icon stays three units inside it.
            var selected = Build.Button(slot.Object, item + "_Selected", Anchor.Center, SlotSize + 2, SlotSize + 2, Color4.White,
                ItemArt.SelectedIcon(item));
            selected.Object.GetComponent<Image>()!.PreserveAspect = true;

            // The component sits on the plain icon and is given the highlighted one, the object a
            // click on the plain icon has to act on. The highlighted icon gets its own click
            // handler later, in BuildDetails.
            var select = icon.Object.AddComponent<TapNonActiveItemImage>();
            select.ActiveItemImage = selected.Object;
            icon.AddListener(select.OnClick);
            // Both versions start hidden, leaving an empty slot; the dictionaries let other code
            // reach them by item name.
            icon.Object.SetActive(false);
            selected.Object.SetActive(false);
            refs.Icons[item] = icon.Object;
            refs.SelectedIcons[item] = selected.Object;
        }
    }

    /// <summary>
    /// Works in two passes over the items, because the pictures must exist before the shared close
    /// button for the drawing order, while their click handlers need that button to exist already.
    /// </summary>
    private static void BuildDetails(GameHost host, GameUiRefs refs)
    {
        var canvas = Build.Canvas(host, "ItemDetailCanvas", DetailOrder);
        foreach (var item in ProgressKeys.ItemNames)
        {
            // The backdrop is the detail image's own object, so a click anywhere puts it away.
            var detail = Build.Button(canvas, item + "_Detail", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
                Color4.Hex(0x000000, 0.55f));
            Build.Image(detail.Object, "Picture", Anchor.Center, 640, 480, Color4.White, ItemArt.Detail(item), marginY: -20)
                .PreserveAspect = true;
            // The picture is centred at -20 and 480 high, so it ends at 220; this label, centred
            // at 250 and 48 high, starts at 226, just below it.
            Build.Label(detail.Object, "Name", Anchor.Center, 640, 48, Name(item), 32, Color4.White, marginY: 250);
            detail.Object.SetActive(false);
            refs.Details[item] = detail.Object;
        }
        // Created after the detail images so it is drawn and picked above them.
        var close = Build.Button(canvas, "ItemImageCloseButton", Anchor.TopRight, 64, 64, Color4.White, CloseIcon(),
            marginX: 300, marginY: 66);
        // One button serves every picture, so it can't be bound to a single item; the open one is
        // looked up at the time of the click.
        close.AddListener(() => CloseOpenDetail(refs));
        close.Object.AddComponent<EscapeButton>();
        close.Object.SetActive(false);
        refs.DetailCloseButton = close.Object;
        foreach (var item in ProgressKeys.ItemNames)
        {
            var detail = refs.Details[item];
            var closer = detail.AddComponent<TapItemImageCloseButton>();
            closer.ItemImageCloseButton = close.Object;
            detail.GetComponent<Button>()!.AddListener(closer.OnClick);

            var selected = refs.SelectedIcons[item];
            // Completes the chain begun in the bar: the highlighted icon's click opens the large
            // picture, and the component is given both the picture and the close button that
            // belongs with it.
            var open = selected.AddComponent<TapItemImage>();
            open.DetailItemImage = detail;
            open.ItemImageCloseButton = close.Object;
            selected.GetComponent<Button>()!.AddListener(open.OnClick);
        }

        // Covers the whole reference area as a button, so a click anywhere on it reaches the
        // panel's OnClick.
        var received = Build.Button(canvas, "ReceivedItemPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight,
            Color4.Hex(0x000000, 0.6f));
        Build.Label(received.Object, "Caption", Anchor.Center, 800, 56, UiWords.ItemReceived, 36, Color4.Hex(0xffe9a8), marginY: -260);
        var panel = received.Object.AddComponent<CloseItemDetailPanel>();
        // Only these three items have a picture here; another one needs both a field on
        // CloseItemDetailPanel and a line like these.
        panel.WetTowel_Get = ReceivedPicture(received.Object, "WetTowel_Get", ProgressKeys.WetTowel);
        panel.Bill_Get = ReceivedPicture(received.Object, "Bill_Get", ProgressKeys.Bill);
        panel.PetBottle_Get = ReceivedPicture(received.Object, "PetBottle_Get", ProgressKeys.PetBottle);
        received.AddListener(panel.OnClick);
        received.Object.AddComponent<EscapeButton>();
        received.Object.SetActive(false);
        refs.ReceivedPanel = panel;
    }

    /// <summary>
    /// The picture lets clicks through to the panel button behind it, and starts hidden so that the
    /// panel can show one item's picture without the others.
    /// </summary>
    private static SceneObject ReceivedPicture(SceneObject panel, string name, string item)
    {
        var image = Build.Image(panel, name, Anchor.Center, 560, 420, Color4.White, ItemArt.Detail(item), marginY: 10);
        image.PreserveAspect = true;
        image.BlocksClicks = false;
        Build.Label(image.Object, "Name", Anchor.Bottom, 560, 44, Name(item), 30, Color4.White, marginY: -50);
        image.Object.SetActive(false);
        return image.Object;
    }

    /// <summary>
    /// Closes through the same OnClick as a click on the picture itself, so both ways out have the
    /// same effect. Hidden pictures are skipped, and with none open nothing happens.
    /// </summary>
    private static void CloseOpenDetail(GameUiRefs refs)
    {
        foreach (var detail in refs.Details.Values)
        {
            if (detail.ActiveSelf)
            {
                detail.GetComponent<TapItemImageCloseButton>()!.OnClick();
            }
        }
    }

    private static void BuildFadePanel(GameHost host, GameUiRefs refs)
    {
        var canvas = Build.Canvas(host, "AnimationCanvas", FadeOrder);
        // Created before the panels below, so those are drawn over the squeeze pictures.
        var squeezeBase = Build.Image(canvas, "SqueezeTowelBase", Anchor.Center, 640, 480, Color4.White, ItemArt.SqueezeTowelBase());
        var squeezeDrop = Build.Image(canvas, "SqueezeTowelDrop", Anchor.Center, 640, 480, Color4.White, ItemArt.SqueezeTowelDrop());
        squeezeBase.BlocksClicks = squeezeDrop.BlocksClicks = false;
        squeezeBase.Object.SetActive(false);
        squeezeDrop.Object.SetActive(false);

        var eventPanel = Build.Image(canvas, "EventPanel", Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight, Color4.Clear);
        // Both strips are black with zero alpha: activating one shows nothing until its alpha is
        // raised.
        var down = Build.Image(canvas, "AnimationPanel_Down", Anchor.Bottom, Canvas.ReferenceWidth, 96, Color4.Hex(0x000000, 0));
        var up = Build.Image(canvas, "AnimationPanel_Up", Anchor.Top, Canvas.ReferenceWidth, 96, Color4.Hex(0x000000, 0));
        foreach (var panel in new[] { eventPanel, down, up })
        {
            panel.Object.SetActive(false);
        }
        // Placed on the canvas, which stays active, rather than on one of the panels it controls,
        // which have just been hidden.
        var control = canvas.AddComponent<AnimationPanelControl>();
        control.EventPanel = eventPanel.Object;
        control.AnimationPanel_Up = up.Object;
        control.AnimationPanel_Down = down.Object;
        refs.FadePanel = control;
        refs.SqueezeTowelBase = squeezeBase.Object;
        refs.SqueezeTowelDrop = squeezeDrop.Object;
    }

    /// <summary>
    /// Discs are painted from large to small, each covering the middle of the last: radii 30, 27
    /// and 24 leave a dark rim and a light ring, three units wide each, around the dark face that
    /// carries the cross.
    /// </summary>
    private static Picture CloseIcon() => new Picture(64, 64, Color4.Clear) { Name = "close-icon" }
        .Circle(32, 32, 30, Color4.Hex(0x1b1f27, 0.9f))
        .Circle(32, 32, 27, Color4.Hex(0xf2f2f2))
        .Circle(32, 32, 24, Color4.Hex(0x1b1f27))
        .Line(22, 22, 42, 42, 5, Color4.White)
        .Line(42, 22, 22, 42, 5, Color4.White);
}
