using NightGym.Game.Audio;
using NightGym.Platform;
using NightGym.Scenes.End;

namespace NightGym.Tests.Ending;

/// <summary>The ending and the review carry the game's music, as far as the player left the music switch on.</summary>
public sealed class EndingMusicTests
{
    [Theory]
    [InlineData(EndScene.Name, true)]
    [InlineData(EndScene.Name, false)]
    [InlineData(ReviewScene.Name, true)]
    [InlineData(ReviewScene.Name, false)]
    public void MusicPlaysOnlyWhenTheSwitchWasLeftOn(string scene, bool switchedOn)
    {
        using var h = new HeadlessHost(EndingHost.Scenes());
        VolumeControl.isBGMVolumeOn = switchedOn;
        h.Load(scene);
        h.StepSeconds(1f);
        Assert.Equal(switchedOn, h.Sounds.Events.Any(e => e is { Kind: AudioEventKind.Play, Source: "BGM" }));
        Assert.Equal(switchedOn, h.Host.Find("BGM")!.GetComponent<AudioSource>()!.IsPlaying);
    }
}
