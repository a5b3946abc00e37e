/*
 * Builds a small scene for the item tests: the real inventory UI, three pickups and three places
 * to use them, as boxes in view of one camera position. Start registers Build as the scene named
 * Items and loads it; loading that scene again runs Build again and replaces the objects in the
 * fields. Tests then act through PickUp, Select and Click and read the outcome through Flag and
 * Slot. The scene owns its host, so disposing the scene disposes the host.
 */
using System.Numerics;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.End;
using NightGym.Scenes.Ui;
using NightGym.Tests.Viewpoints;

namespace NightGym.Tests.Items;

/// <summary>The real inventory UI and fade panel with a few pickups and use targets in front of the entrance view.</summary>
internal sealed class ItemScene : IDisposable
{
    /// <summary>
    /// Camera position given to the zoom spot, the pickups and the use targets alike, so that they
    /// answer in the same view.
    /// </summary>
    public const string View = "EntranceDoor";

    /// <summary>
    /// Set when Load returns, so Build cannot count on it and works with the host it is handed.
    /// </summary>
    public HeadlessHost Host = null!;

    public void Dispose() => Host.Dispose();
    public GameUiRefs Ui = null!;
    public SceneObject KeyHoleZoom = null!, Lid = null!, OpenBox = null!, Bag = null!, BrokenBag = null!, KeyHole = null!;
    public readonly Dictionary<string, SceneObject> Pickups = new(StringComparer.Ordinal);

    public static ItemScene Start(string? dataFolder = null)
    {
        var s = new ItemScene();
        // The end scene is registered too, since using the entrance key leads to it.
        var scenes = new SceneRegistry().Add("Items", s.Build).Add(EndScene.Name, EndScene.Create);
        s.Host = new HeadlessHost(scenes, dataFolder).Load("Items");
        return s;
    }

    private void Build(GameHost h)
    {
        NavigationScene.AddSoundPlayer(h, "PlaySE");
        var cam = h.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
        cam.AddComponent<CameraManager>();
        Ui = GameUi.Create(h);

        // The entrance view looks along -X from x = 15; everything here stands at x = 9, spread across z.
        KeyHoleZoom = Box(h, "EntranceDoorKeyHoleToZoom", -1.2f, 1.5f);
        var zoom = KeyHoleZoom.AddComponent<TapCameraMove>();
        (zoom.EnableCameraPositionName, zoom.MovePositionName) = (View, "EntranceDoorKeyHole");
        KeyHoleZoom.SetActive(false);

        // Neighbours stand 1 apart in z and the boxes are scaled to 0.8, so the three do not
        // overlap.
        foreach (var (item, z) in new[] { (ProgressKeys.ScrewDriver, 4.5f), (ProgressKeys.BoxingGlobe, 3.5f), (ProgressKeys.EntranceKey, 2.5f) })
        {
            var pickup = Box(h, "O_" + item, z, 8.6f);
            var get = pickup.AddComponent<TapItemGet>();
            (get.EnableCameraPositionName, get.ItemName, get.ItemImage) = (View, item, Ui.Icons[item]);
            get.EntranceDoorKeyHoleToZoom = KeyHoleZoom;
            // Assigned by key and not added, because a reload runs Build again with the same
            // names.
            Pickups[item] = pickup;
        }

        OpenBox = Box(h, "OpenMetalBox", 0.5f, 5.5f);
        // Lies in the same spot as the lid, so one of the two has to be hidden; using the driver
        // swaps them.
        OpenBox.SetActive(false);
        Lid = Box(h, "MetalBoxLid", 0.5f, 5.5f);
        Use(Lid, ProgressKeys.ScrewDriver, ProgressKeys.IsTakenMetalBoxLid, "OpenMetalBox", "KougubakoSound", [OpenBox]);

        BrokenBag = Box(h, "BrokenBag", -0.7f, 5.5f);
        BrokenBag.SetActive(false);
        Bag = Box(h, "NormalBag", -0.7f, 5.5f);
        Use(Bag, ProgressKeys.BoxingGlobe, ProgressKeys.IsBrokenSandBag, "OpenSandBag", null, [BrokenBag]);

        KeyHole = Box(h, "EntranceDoorKeyHoleToUseItem", -2.5f, 7f);
        Use(KeyHole, ProgressKeys.EntranceKey, ProgressKeys.IsOpenEntranceDoor, "", "UnlockKeySound", []);
    }

    /// <summary>
    /// Must run after GameUi.Create, as it takes the selected icon and the fade panel from Ui. A
    /// pickup holds the item's bar icon instead, because that is the one it shows.
    /// </summary>
    private void Use(SceneObject target, string item, string flag, string open, string? sound, SceneObject[] active)
    {
        var use = target.AddComponent<TapItemUse>();
        use.EnableCameraPositionName = View;
        use.ItemImage = Ui.SelectedIcons[item];
        (use.ItemName, use.Flg, use.OpenPositionName, use.PlaySoundName) = (item, flag, open, sound);
        use.ActiveObjects = active;
        use.AnimationPanel = Ui.FadePanel.Object;
    }

    private static SceneObject Box(GameHost h, string name, float z, float y)
    {
        var o = h.CreateObject(name);
        // Box takes z before y and shifts z by 2.5: the driver's 4.5 and 8.6 end up at (9, 8.6,
        // 7).
        o.LocalPosition = new Vector3(9, y, 2.5f + z);
        o.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        o.AddComponent<BoxCollider>();
        return o;
    }

    public void Click(SceneObject obj)
    {
        // A tap that does not reach the object fails the test here, so PickUp and Select also
        // prove that their target could be tapped.
        Assert.True(Host.Click(obj), $"{obj.Name} is not on screen");
    }

    public void PickUp(string item) => Click(Pickups[item]);

    public void Select(string item) => Click(Ui.Icons[item]);

    /// <summary>
    /// The default of -1 means never written, which tells it apart from a flag set to 0.
    /// </summary>
    public int Flag(string key) => Host.Store.GetInt(key, -1);

    /// <summary>"-" not held, "bar" in the bar, "sel" selected.</summary>
    public string Slot(string item) =>
        Ui.SelectedIcons[item].IsShown() ? "sel" : Ui.Icons[item].IsShown() ? "bar" : "-";
}
