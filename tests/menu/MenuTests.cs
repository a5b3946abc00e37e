/*
 * Drives the in-game menu, its sound switches, the courtyard rain and the way back to the title
 * through simulated clicks, key presses and frames. Each test starts its own GymRun, acts on the
 * loaded scene, and checks panels, labels or the host's record of sound events. The sound
 * switches, the camera manager and the sound player are reached through static members, so they
 * are shared state beyond a single run. Where a test needs to know that a sound is new, it clears
 * the record first.
 */
using NightGym.Game.Audio;
using NightGym.Game.Viewpoints;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Tests.Menu;

/// <summary>The in-game menu as a player clicks it: open and close, the sound switches, the step sound, the way back.</summary>
public sealed class MenuTests
{
    [Fact]
    public void MenuOpensAndClosesAndStaysSoWhenRepeated()
    {
        using var run = GymRun.Start();
        var panel = run.Menu("MenuPanel");
        Assert.False(panel.IsShown());
        run.Click(run.Menu("MenuButton"));
        // The handler is called directly for the second press, so the repeat reaches it even if
        // the open panel takes clicks. A handler that toggled would close the panel here and fail
        // the next assertion.
        run.Menu("MenuButton").GetComponent<ShowMenuItem>()!.OnClick();
        Assert.True(panel.IsShown());
        run.Click(run.Menu("BackToGameButton"));
        run.Menu("BackToGameButton").GetComponent<BackToGame>()!.OnClick();
        Assert.False(panel.IsShown());
    }

    [Fact]
    public void SwitchesChangeTheirLabelsAndWhatPlays()
    {
        using var run = GymRun.Start();
        var sounds = run.Host.Sounds;
        Assert.Contains(sounds.Events, e => e is { Kind: AudioEventKind.Play, Source: "BGM" });
        run.Click(run.Menu("MenuButton"));
        var effects = run.Menu("SoundEffectButton");
        var music = run.Menu("BGMButton");
        Assert.Equal(("効果音 ON", "BGM ON"), (effects.FindText()!.Value, music.FindText()!.Value));

        run.Click(effects);
        run.Click(music);
        Assert.Equal(("効果音 OFF", "BGM OFF"), (effects.FindText()!.Value, music.FindText()!.Value));
        // The music switch was clicked last, so the newest event must be the music stopping.
        Assert.Equal(AudioEventKind.Stop, sounds.Events[^1].Kind);
        // Clearing also drops the music's start from the scene load, so the Play event looked for
        // further down has to come from switching the music back on.
        sounds.Clear();
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Empty(sounds.OneShots);

        run.Click(effects);
        run.Click(music);
        Assert.Equal(("効果音 ON", "BGM ON"), (effects.FindText()!.Value, music.FindText()!.Value));
        Assert.Contains(sounds.Events, e => e is { Kind: AudioEventKind.Play, Source: "BGM" });
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Equal(["MoveSound"], sounds.OneShots);
    }

    [Fact]
    public void LoadingTheGameSceneAgainTurnsBothSwitchesOn()
    {
        using var run = GymRun.Start();
        run.Click(run.Menu("MenuButton"));
        run.Click(run.Menu("SoundEffectButton"));
        run.Click(run.Menu("BGMButton"));
        // The switches are static and outlive the scene's objects, so the load itself has to set
        // them back on.
        run.Host.Load("GameScene");
        Assert.True(VolumeControl.isVolumeOn);
        Assert.True(VolumeControl.isBGMVolumeOn);
        Assert.Contains(run.Host.Sounds.Events, e => e is { Kind: AudioEventKind.Play, Source: "BGM" });
    }

    [Fact]
    public void RainPlaysOncePerVisitAndTheBackArrowEndsIt()
    {
        using var run = GymRun.Start();
        var sounds = run.Host.Sounds;
        var rain = run.Host.Host.Find("Gym")!.Unique("RainParticle");
        CameraManager.Instance.ChangeCameraPosition("Courtyard");
        rain.SetActive(true);
        // Hundreds of frames pass within one visit, so a sound restarted on later frames would
        // push the count above one.
        run.Host.Step(400);
        Assert.Equal(1, sounds.OneShots.Count(c => c == "RainSound"));
        Assert.True(rain.ActiveSelf);

        // The next checks compare the whole record, so the rain's own start must be out of it.
        // What remains is the exact order: the rain stops, then the step sound plays.
        sounds.Clear();
        run.Click(run.Host.Host.Find("ArrowCanvas")!.Unique("UnderCursor"));
        Assert.Equal("CourtyardDoor", CameraManager.Instance.CurrentPositionName);
        Assert.False(rain.ActiveSelf);
        Assert.Equal([AudioEventKind.Stop, AudioEventKind.OneShot], sounds.Events.Select(e => e.Kind));
        Assert.Equal(["MoveSound"], sounds.OneShots);

        // A second visit must sound again. The record was cleared after the first visit, so the
        // one RainSound counted below belongs to this visit.
        CameraManager.Instance.ChangeCameraPosition("Courtyard");
        run.Host.Step();
        Assert.Equal(1, sounds.OneShots.Count(c => c == "RainSound"));
    }

    [Fact]
    public void ArrivingWithEffectsOffKeepsTheCourtyardSilentForTheVisit()
    {
        using var run = GymRun.Start();
        VolumeControl.isVolumeOn = false;
        CameraManager.Instance.ChangeCameraPosition("Courtyard");
        // This frame handles the arrival while effects are off. Switching them on afterwards must
        // not start the rain late, because the sound is decided on arrival.
        run.Host.Step();
        VolumeControl.isVolumeOn = true;
        run.Host.Step(10);
        // Shows that the visit is still going on, so the silence is not explained by having left.
        Assert.True(PlayRainSound.isInCourtyard);
        Assert.DoesNotContain("RainSound", run.Host.Sounds.OneShots);
    }

    [Fact]
    public void EscapeOpensTheMenuAndStepsBackOutOneDialogAtATime()
    {
        using var run = GymRun.Start();
        var menu = run.Menu("MenuPanel");
        run.Host.PressKey(Key.Escape);
        Assert.True(menu.IsShown());
        run.Click(run.Menu("HintButton"));
        run.Host.PressKey(Key.Escape); // the question's No: back to the menu, not a second menu press
        Assert.True(menu.IsShown());
        Assert.False(run.Hint("HintPanel").IsShown());
        run.Host.PressKey(Key.Escape);
        Assert.False(menu.IsShown());
        // With everything closed again, Escape must open the menu once more, which shows that the
        // earlier presses left no dialog state behind.
        run.Host.PressKey(Key.Escape);
        Assert.True(menu.IsShown());
    }

    [Fact]
    public void TheBannerAndTheMenuButtonStandInTheFramesPlacesForThem()
    {
        using var run = GymRun.Start();
        // The banner appears after a simulated load time, so the clock has to pass it before the
        // banner is read.
        run.Host.StepSeconds(AdService.DefaultLoadSeconds);
        var banner = run.Host.Host.Ads.Banner!;
        Assert.True(banner.IsShown);
        Assert.Equal(ScreenLayout.Banner, banner.Rect);
        Assert.True(Within(run.Menu("MenuButton").WorldRect, ScreenLayout.MenuButton));
        Assert.True(Within(run.Ui("InventoryCanvas", "ItemBar").WorldRect, ScreenLayout.Bottom));
        var (button, bar) = (run.Menu("MenuButton").WorldRect, run.Ui("InventoryCanvas", "ItemBar").WorldRect);
        // The two are apart when one starts at or beyond the other's right edge. A bar ending at
        // 300 and a button starting at 300 pass, as touching is not covering.
        Assert.True(button.X >= bar.Right || button.Right <= bar.X, "the menu button covers the item bar");
    }

    /// <summary>
    /// Shared edges count as inside, so a rectangle lies within itself.
    /// </summary>
    private static bool Within(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    [Fact]
    public void TitleEntryFadesToTheTitle()
    {
        using var run = GymRun.Start();
        run.Click(run.Menu("MenuButton"));
        run.Click(run.Menu("BackToTitleButton"));
        Assert.True(run.Host.Host.Fader.IsBusy);
        // Brackets the moment of the scene change: at 0.45 s the old scene must still be there,
        // and 0.1 s later, at about 0.55 s, the title must have replaced it.
        run.Host.StepSeconds(0.45f);
        Assert.Equal("GameScene", run.Host.Host.SceneName);
        run.Host.StepSeconds(0.1f);
        Assert.Equal("TitleScene", run.Host.Host.SceneName);
    }
}
