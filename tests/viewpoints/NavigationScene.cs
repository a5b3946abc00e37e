/*
 * Builds the small scene that navigation tests run in and gives them its objects as public fields.
 * Start registers two scenes and loads "Nav", whose builder fills those fields; "Next" holds just
 * another sound player. Tests then act through Click and read the visible arrows as a short
 * string. Disposing the object disposes the host.
 */
using System.Numerics;
using System.Reflection;
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Tests.Viewpoints;

/// <summary>A camera with its manager and arrows, a sound player with silent clips, and two tap targets.</summary>
internal sealed class NavigationScene : IDisposable
{
    /// <summary>
    /// Filled while the scene loads, so these fields are usable only on an object returned by
    /// Start.
    /// </summary>
    public CameraManager Manager = null!;
    public SceneObject Left = null!, Right = null!, Under = null!, Rain = null!;
    public TapCameraMove ToShelf = null!, ToCourtyard = null!;
    public HeadlessHost Host = null!;

    public void Dispose() => Host.Dispose();

    public static NavigationScene Start()
    {
        var s = new NavigationScene();
        // Build is an instance method and so writes into s, while the second scene's builder is
        // static and leaves these fields alone.
        var scenes = new SceneRegistry().Add("Nav", s.Build).Add("Next", BuildSoundOnly);
        s.Host = new HeadlessHost(scenes).Load("Nav");
        return s;
    }

    private void Build(GameHost h)
    {
        AddSoundPlayer(h, "PlaySE");
        var cam = h.CreateObject("Main Camera");
        cam.AddComponent<Camera>();
        // Sits on the same object as the camera, so moving the manager's object moves the view.
        Manager = cam.AddComponent<CameraManager>();
        var canvas = h.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Left = Arrow(canvas, "Left", Anchor.Left);
        Right = Arrow(canvas, "Right", Anchor.Right);
        Under = Arrow(canvas, "Under", Anchor.Bottom);
        (Manager.LeftCursor, Manager.RightCursor, Manager.UnderCursor) = (Left, Right, Under);

        Rain = h.CreateObject("Rain");
        // Inactive from the start, so a test can see whether a tap has switched it on.
        Rain.SetActive(false);
        // Straight ahead of the camera at the entrance, which looks along -X.
        ToShelf = Target(h, "Shelf", new Vector3(5, 7, 2.5f), "EntranceDoor", "EntranceWoodShelf", "DrawerSound");
        // Straight ahead of the courtyard door view, which looks along +X.
        ToCourtyard = Target(h, "CourtyardDoorTarget", new Vector3(5, 7, 3), "CourtyardDoor", "Courtyard", "DoorSound");
    }

    /// <summary>
    /// Makes an object that can be hit through its collider and names the view it works from, the
    /// view it leads to and its sound. The shelf at x 5 stands 10 units ahead of the entrance
    /// camera at x 15.
    /// </summary>
    private TapCameraMove Target(GameHost h, string name, Vector3 at, string enableAt, string moveTo, string sound)
    {
        var o = h.CreateObject(name);
        o.LocalPosition = at;
        o.AddComponent<BoxCollider>();
        var t = o.AddComponent<TapCameraMove>();
        t.EnableCameraPositionName = enableAt;
        t.MovePositionName = moveTo;
        t.PlaySoundName = sound;
        t.RainParticle = Rain;
        return t;
    }

    /// <summary>
    /// The image gives the arrow a visible area and the button makes it clickable.
    /// </summary>
    private static SceneObject Arrow(SceneObject canvas, string name, Anchor anchor)
    {
        var o = canvas.CreateChild(name).Anchored(anchor, 80, 80);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return o;
    }

    private static void BuildSoundOnly(GameHost h) => AddSoundPlayer(h, "SecondPlaySE");

    /// <summary>A sound player whose clips are named like their fields and silent.</summary>
    public static PlaySE AddSoundPlayer(GameHost h, string name)
    {
        var o = h.CreateObject(name);
        o.AddComponent<AudioSource>();
        var player = o.AddComponent<PlaySE>();
        // Reflection finds the clip fields, so a public AudioClip field added to PlaySE gets a
        // silent clip without a change here.
        foreach (var f in typeof(PlaySE).GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => f.FieldType == typeof(AudioClip)))
        {
            var clipName = f.Name;
            // Eight samples at 8000 Hz last one millisecond, and a new float array is all zeros.
            // The name lets tests tell which clip was played.
            f.SetValue(player, new AudioClip(clipName, 8000, () => new float[8]));
        }
        return player;
    }

    public void Click(SceneObject uiOrTarget)
    {
        // Fails the test at once when the click cannot be made, so a missed target is not mistaken
        // for a click without effect.
        Assert.True(Host.Click(uiOrTarget), $"{uiOrTarget.Name} is not on screen");
    }

    /// <summary>
    /// The order is fixed as left, right, back, so "LR" and "RU" can be compared as text; no
    /// visible arrow gives an empty string.
    /// </summary>
    public string Arrows() =>
        (Left.ActiveSelf ? "L" : "") + (Right.ActiveSelf ? "R" : "") + (Under.ActiveSelf ? "U" : "");
}
