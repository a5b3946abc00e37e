/*
 * Checks which target a pointer click reaches: a UI button, the nearer or farther of two boxes, or
 * nothing. Build makes a scene with a camera, the boxes at depths 5 and 10 and a 100 by 100 button
 * in the top left corner, and each target adds its name to World.Clicks. The tests send clicks or
 * separate press and release events through the host and compare that list, so both order and
 * count matter.
 */
using System.Numerics;
using NightGym.Platform;

namespace NightGym.Tests.Platform;

public class PickingTests
{
    private sealed class World
    {
        public readonly List<string> Clicks = new();
        /// <summary>
        /// Null until the scene callback in Build has run.
        /// </summary>
        public SceneObject Near = null!, Far = null!;
        public Button Button = null!;
    }

    private static (HeadlessHost, World) Build()
    {
        var w = new World();
        var host = TestScenes.Run(h =>
        {
            h.CreateObject("Cam").AddComponent<Camera>();
            w.Near = Box(h, "Near", 5, w);
            w.Far = Box(h, "Far", 10, w);
            var canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = canvas.CreateChild("Button").Anchored(Anchor.TopLeft, 100, 100);
            b.AddComponent<Image>();
            w.Button = b.AddComponent<Button>();
            w.Button.AddListener(() => w.Clicks.Add("button"));
        });
        host.Step();
        return (host, w);
    }

    /// <summary>
    /// Both boxes lie at x = 0 and y = 0, so the point (640, 360) covers the two of them and only
    /// depth or state decides.
    /// </summary>
    private static SceneObject Box(GameHost h, string name, float z, World w)
    {
        var o = h.CreateObject(name);
        o.LocalPosition = new Vector3(0, 0, z);
        o.AddComponent<BoxCollider>();
        o.AddComponent<EventTrigger>().AddPointerClick(() => w.Clicks.Add(name));
        return o;
    }

    [Fact]
    public void TheNearestEnabledShownBoxTakesTheClick()
    {
        var (host, w) = Build();
        using var run = host;
        host.ClickAt(640, 360);
        w.Near.GetComponent<BoxCollider>()!.Enabled = false;
        host.ClickAt(640, 360);
        w.Near.GetComponent<BoxCollider>()!.Enabled = true;
        w.Near.SetActive(false);
        host.ClickAt(640, 360);
        w.Far.SetActive(false);
        host.ClickAt(640, 360);
        // Four clicks give three entries: Near, then Far while Near's collider is off, Far while
        // Near is hidden, and nothing once both are hidden.
        Assert.Equal(["Near", "Far", "Far"], w.Clicks);
    }

    [Fact]
    public void UiTakesTheClickBeforeTheSceneAndIgnoresDisabledButtons()
    {
        var (host, w) = Build();
        using var run = host;
        // Stretches Near so that it reaches behind the button too. The list then shows that it
        // gets neither click, not even the one on the disabled button.
        w.Near.LocalScale = new Vector3(100, 100, 1);
        host.ClickAt(50, 50);
        w.Button.Interactable = false;
        host.ClickAt(50, 50);
        Assert.Equal(["button"], w.Clicks);
    }

    [Fact]
    public void PressAndReleaseOnDifferentTargetsIsNoClick()
    {
        var (host, w) = Build();
        using var run = host;
        host.Backend.Enqueue(i => i.AddPointerEvent(true, 50, 50));
        host.Step();
        host.Backend.Enqueue(i => i.AddPointerEvent(false, 640, 360));
        host.Step();
        Assert.Empty(w.Clicks);
    }

    [Fact]
    public void EveryButtonChangeOfAFrameCountsAtThePlaceItHappened()
    {
        var (host, w) = Build();
        using var run = host;
        // Two quick clicks and a drag from the button to the scene, all within one frame.
        host.Backend.Enqueue(i =>
        {
            i.AddClick(640, 360);
            i.AddClick(50, 50);
            i.AddPointerEvent(true, 50, 50);
            i.AddPointerEvent(false, 640, 360);
        });
        host.Step();
        // The drag adds no entry, and each click is judged at its own position rather than at the
        // pointer's last place in the frame.
        Assert.Equal(["Near", "button"], w.Clicks);
    }

    [Fact]
    public void AHoldAcrossFramesIsOneClickOnRelease()
    {
        var (host, w) = Build();
        using var run = host;
        host.Backend.Enqueue(i => i.AddPointerEvent(true, 640, 360));
        // Three frames with the button held down must not count as a click.
        host.Step(3);
        Assert.Empty(w.Clicks);
        host.Backend.Enqueue(i => i.AddPointerEvent(false, 640, 360));
        host.Step();
        Assert.Equal(["Near"], w.Clicks);
    }
}
