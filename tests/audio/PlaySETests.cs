/*
 * Plays sound effects by name through the static PlaySE.instance and reads what reached the
 * recorded sound output. NavigationScene.Start provides a scene with the player and the recorder.
 * VolumeControl.isVolumeOn is static as well, so a test that turns it off turns it on again.
 */
using NightGym.Game.Audio;
using NightGym.Platform;
using NightGym.Tests.Viewpoints;

namespace NightGym.Tests.Audio;

public class PlaySETests
{
    /// <summary>
    /// The odd spellings are the names callers must pass, and they lead to clips spelled otherwise.
    /// Matching is exact: "RenchSound" and "movesound" are unknown names and, like empty and null,
    /// play nothing without an exception.
    /// </summary>
    [Theory]
    [InlineData("RenchSuond", "RenchSound")]
    [InlineData("OpenRefregeratorSound", "OpenRefrigeratorSound")]
    [InlineData("CloseRefregeratorSound", "CloseRefrigeratorSound")]
    [InlineData("MoveSound", "MoveSound")]
    [InlineData("OpenWindowSound", "OpenWindowSound")]
    [InlineData("RenchSound", null)]
    [InlineData("OpenRefrigeratorSound", null)]
    [InlineData("movesound", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void NamesPlayTheirClipAndNothingElse(string? name, string? clip)
    {
        using var s = NavigationScene.Start();
        PlaySE.instance.PlaySound(name);
        Assert.Equal(clip == null ? [] : new[] { clip }, s.Host.Sounds.OneShots);
    }

    [Fact]
    public void EveryNameButStopPlaysADistinctClip()
    {
        using var s = NavigationScene.Start();
        Assert.Equal(48, PlaySE.SoundNames.Distinct().Count());
        foreach (var name in PlaySE.SoundNames)
        {
            PlaySE.instance.PlaySound(name);
        }
        // 48 names give 47 clips because one name stops the sound instead. It comes last in
        // SoundNames, so the last event is the Stop.
        Assert.Equal(47, s.Host.Sounds.OneShots.Distinct().Count());
        Assert.Equal(AudioEventKind.Stop, s.Host.Sounds.Events[^1].Kind);
    }

    [Fact]
    public void TheSwitchSilencesEffectsAndStops()
    {
        using var s = NavigationScene.Start();
        Assert.True(VolumeControl.isVolumeOn);
        PlaySE.instance.PlaySound("RainSound");
        VolumeControl.isVolumeOn = false;
        PlaySE.instance.PlaySound("MoveSound");
        // While the switch is off a stop request is dropped too, so the rain's OneShot stays the
        // single event.
        PlaySE.instance.PlaySound("StopSound");
        Assert.Equal([AudioEventKind.OneShot], s.Host.Sounds.Events.Select(e => e.Kind));
        VolumeControl.isVolumeOn = true;
        PlaySE.instance.PlaySound("StopSound");
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Equal([AudioEventKind.OneShot, AudioEventKind.Stop, AudioEventKind.OneShot], s.Host.Sounds.Events.Select(e => e.Kind));
    }

    [Fact]
    public void TheFirstPlayerSurvivesLoadsAndLaterCopiesRemoveThemselves()
    {
        using var s = NavigationScene.Start();
        var first = PlaySE.instance;
        s.Host.Load("Next");
        Assert.Same(first, PlaySE.instance);
        Assert.True(first.Object.IsSet());
        // The later copy must be gone after the load, while the first keeps both its object and
        // the static reference.
        Assert.Null(s.Host.Host.Find("SecondPlaySE"));
        PlaySE.instance.PlaySound("DoorSound");
        Assert.Equal("PlaySE", s.Host.Sounds.Events[^1].Source);
    }
}
