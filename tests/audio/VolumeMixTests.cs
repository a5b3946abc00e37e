/*
 * Checks the volumes that reach the recorded sound output when the mix, the mute and the menu's
 * switch change. A sound's volume is its own level times its channel's volume, with 0.8 for the
 * music and 0.9 for the effects. LastVolume reads the latest event of a source that carries a
 * volume.
 */
using NightGym.Game.Audio;
using NightGym.Platform;
using NightGym.Scenes;

namespace NightGym.Tests.Audio;

/// <summary>The player's volumes scale what plays and what starts later, under the menu's switches, which keep their rules.</summary>
public sealed class VolumeMixTests
{
    /// <summary>
    /// Stop events are passed over because they say nothing about loudness. Last throws when the
    /// source has no matching event, which fails the test.
    /// </summary>
    private static float LastVolume(HeadlessHost h, string source) =>
        h.Sounds.Events.Last(e => e.Source == source && e.Kind is AudioEventKind.Play or AudioEventKind.Volume or AudioEventKind.OneShot).Volume;

    [Fact]
    public void VolumesScaleTheirOwnChannelAtOnceAndSilenceKeepsThemForLater()
    {
        var player = PlayerSettings.InMemory();
        // The setting is a percentage: 50 turns the music's 0.8 into 0.4.
        player.MusicVolume = 50;
        using var h = new HeadlessHost(SceneCatalog.Create(), player: player).Load("GameScene");
        // The music's own level is 0.8, the effects' 0.9.
        Assert.Equal(0.4f, LastVolume(h, "BGM"), 3);
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Equal(0.9f, LastVolume(h, "PlaySE"), 3);

        // 0.25 of 0.9 is 0.225 for the effects; the music must stay at 0.4.
        h.Host.Mix.Effects = 0.25f;
        Assert.Equal(0.4f, LastVolume(h, "BGM"), 3);
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Equal(0.225f, LastVolume(h, "PlaySE"), 3);

        // Muting sends 0 to both sources without a new Play, and unmuting brings back the scaled
        // values, not the full levels.
        h.Host.Mix.Muted = true;
        Assert.Equal((0f, 0f), (LastVolume(h, "BGM"), LastVolume(h, "PlaySE")));
        h.Host.Mix.Muted = false;
        Assert.Equal((0.4f, 0.225f), (LastVolume(h, "BGM"), LastVolume(h, "PlaySE")));
    }

    [Fact]
    public void ASwitchedOffSoundStaysOffAtAnyVolumeAndComesBackAtTheVolumeOfNow()
    {
        using var h = new HeadlessHost(SceneCatalog.Create()).Load("GameScene");
        var music = h.Host.Find("BGM")!.GetComponent<AudioSource>()!;
        VolumeControl.isVolumeOn = false;
        music.Stop();
        // Cleared after the stop, so that the checks below see nothing from the scene's start.
        h.Sounds.Clear();
        h.Host.Mix.Effects = 1f;
        PlaySE.instance.PlaySound("MoveSound");
        Assert.Empty(h.Sounds.OneShots);

        // Changing the volume must not restart stopped music; the next Play picks up the new
        // value, 0.5 of 0.8.
        h.Host.Mix.Music = 0.5f;
        Assert.False(music.IsPlaying);
        music.Play();
        Assert.Equal(0.4f, LastVolume(h, "BGM"), 3);
    }
}
