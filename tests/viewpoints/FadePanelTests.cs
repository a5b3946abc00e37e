/*
 * Tests the timing of AnimationPanelControl, which fades two coloured panels in and out while a
 * third, transparent one catches clicks. Build makes a small scene with the three panels hidden.
 * Tests call show or hide, step the host by frames or seconds, and read the alpha and the active
 * state. Both fades take 0.55 s, and the steps are chosen to land just before or just after that
 * limit.
 */
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Tests.Viewpoints;

public class FadePanelTests
{
    /// <summary>
    /// Holds what the scene builder creates, so tests can reach the panels directly, and owns the
    /// host that Dispose shuts down.
    /// </summary>
    private sealed class Panels : IDisposable
    {
        public AnimationPanelControl Control = null!;
        public SceneObject Event = null!, Up = null!, Down = null!;
        public HeadlessHost Host = null!;

        public void Dispose() => Host.Dispose();

        public float UpAlpha => Up.GetComponent<Image>()!.Color.A;
        public float DownAlpha => Down.GetComponent<Image>()!.Color.A;
        public bool AllShown => Event.ActiveSelf && Up.ActiveSelf && Down.ActiveSelf;
        /// <summary>
        /// Not simply the opposite of AllShown: with one panel still active, both are false.
        /// </summary>
        public bool AllHidden => !Event.ActiveSelf && !Up.ActiveSelf && !Down.ActiveSelf;
    }

    private static Panels Build()
    {
        var p = new Panels();
        // The builder only runs when the scene is loaded, and fills the fields of p through the
        // captured variable.
        var scenes = new SceneRegistry().Add("Fade", h =>
        {
            var canvas = h.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            p.Event = Panel(canvas, "EventPanel", new Color4(0, 0, 0, 0));
            // Spans the whole reference area, so it lies over anything a test places beneath it.
            p.Event.Anchored(Anchor.Center, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            // The two panels differ in colour and start at alpha 0.4, so a test can tell whether a
            // fade changed the colour or left the alpha alone.
            p.Up = Panel(canvas, "Up", new Color4(0.1f, 0.2f, 0.3f, 0.4f));
            p.Down = Panel(canvas, "Down", new Color4(0.3f, 0.2f, 0.1f, 0.4f));
            p.Control = canvas.AddComponent<AnimationPanelControl>();
            (p.Control.EventPanel, p.Control.AnimationPanel_Up, p.Control.AnimationPanel_Down) = (p.Event, p.Up, p.Down);
        });
        p.Host = new HeadlessHost(scenes).Load("Fade");
        return p;
    }

    private static SceneObject Panel(SceneObject canvas, string name, Color4 color)
    {
        var o = canvas.CreateChild(name);
        o.AddComponent<Image>().Color = color;
        // Starts hidden, so that showing it has to be the work of the control.
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void ShowFadesInLinearlyAndStaysJustBelowOpaque()
    {
        using var p = Build();
        p.Control.ShowAnimationPanel();
        Assert.True(p.AllShown);
        p.Host.Step(15);
        // Fifteen frames of 1/60 s are 0.25 s, which gives an alpha of about 0.455.
        Assert.Equal(0.25f / 0.55f, p.UpAlpha, 3);
        Assert.Equal(new Color4(0.1f, 0.2f, 0.3f, p.UpAlpha), p.Up.GetComponent<Image>()!.Color);
        p.Host.StepSeconds(5);
        // The frame that reaches the end writes no alpha, so the last value stays: 32 of 33 frames
        // give about 0.97.
        Assert.InRange(p.UpAlpha, 0.96f, 0.99f);
        Assert.Equal(p.UpAlpha, p.DownAlpha);
        Assert.True(p.AllShown);
    }

    [Fact]
    public void HideFadesOutAndHidesAllThreePanels()
    {
        using var p = Build();
        p.Control.ShowAnimationPanel();
        p.Host.StepSeconds(0.8f);
        p.Control.HideAnimationPanel();
        p.Host.StepSeconds(0.5f);
        Assert.True(p.AllShown);
        // After 0.5 s of 0.55 s, about 0.09 of the alpha is left.
        Assert.InRange(p.UpAlpha, 0.05f, 0.15f);
        p.Host.StepSeconds(0.1f);
        Assert.True(p.AllHidden);
    }

    [Fact]
    public void HideDuringTheFadeInWaitsForItsEndThenTakesTheFullFade()
    {
        using var p = Build();
        p.Control.ShowAnimationPanel();
        p.Host.StepSeconds(0.2f);
        p.Control.HideAnimationPanel();
        // Together with the 0.2 s before, this is the full fade-in. The alpha is still high, so
        // hide did not cut it short.
        p.Host.StepSeconds(0.35f);
        Assert.InRange(p.UpAlpha, 0.9f, 1f);
        // Half a second into the fade-out is not yet enough, which shows that it began only after
        // the fade-in and runs its full length.
        p.Host.StepSeconds(0.5f);
        Assert.True(p.AllShown);
        p.Host.StepSeconds(0.1f);
        Assert.True(p.AllHidden);
    }

    [Fact]
    public void ShowDuringTheFadeOutJumpsToTheAccumulatedFractionAndStillEndsHidden()
    {
        using var p = Build();
        p.Control.ShowAnimationPanel();
        p.Host.StepSeconds(1);
        p.Control.HideAnimationPanel();
        p.Host.StepSeconds(0.2f);
        // The time already spent fading out is kept: 0.2 s plus one frame is 0.217 s, and divided
        // by 0.55 s that is about 0.39.
        p.Control.ShowAnimationPanel();
        p.Host.Step();
        // 0.2 s of fade-out plus one frame of fade-in.
        Assert.InRange(p.UpAlpha, 0.38f, 0.42f);
        p.Host.StepSeconds(0.4f);
        Assert.True(p.AllShown);
        p.Host.StepSeconds(0.6f);
        // The earlier hide is not cancelled by the second show, so the panels still disappear.
        Assert.True(p.AllHidden);
    }

    [Fact]
    public void AFrameLongerThanTheFadeEndsItWithoutTouchingTheAlpha()
    {
        using var p = Build();
        p.Control.ShowAnimationPanel();
        // A single frame of 0.6 s passes the 0.55 s limit at once, so no alpha in between is ever
        // written.
        p.Host.StepFrame(0.6f);
        Assert.Equal(0.4f, p.UpAlpha);
        p.Control.HideAnimationPanel();
        p.Host.StepFrame(0.7f);
        Assert.True(p.AllHidden);
        // The panels are hidden by their active state, not by their alpha, which still has its
        // starting value.
        Assert.Equal(0.4f, p.UpAlpha);
    }

    [Fact]
    public void HideWithoutShowFadesFromOpaqueThenHides()
    {
        using var p = Build();
        p.Control.HideAnimationPanel();
        p.Host.Step();
        // The fade-out counts down from 1, not from the panel's own 0.4: one frame leaves about
        // 0.97.
        Assert.InRange(p.UpAlpha, 0.96f, 0.98f);
        p.Host.StepSeconds(0.55f);
        Assert.True(p.AllHidden);
    }

    [Fact]
    public void TheEventPanelSwallowsClicksWhileShown()
    {
        using var p = Build();
        var clicks = 0;
        var below = p.Host.Host.CreateObject("Below");
        // Sorted below the fade canvas, so the event panel is the first thing a click meets.
        below.AddComponent<Canvas>().SortOrder = -1;
        var button = below.CreateChild("Button").Anchored(Anchor.Center, 200, 200);
        button.AddComponent<Image>();
        button.AddComponent<Button>().AddListener(() => clicks++);
        p.Control.ShowAnimationPanel();
        p.Host.ClickUi(button);
        Assert.Equal(0, clicks);
        p.Control.HideAnimationPanel();
        // Covers a whole fade-in and a whole fade-out, 1.1 s together, since hide waits for the
        // fade-in to end.
        p.Host.StepSeconds(1.2f);
        p.Host.ClickUi(button);
        // The same click now arrives, which proves that the panel, not a faulty button, stopped
        // the first one.
        Assert.Equal(1, clicks);
    }
}
