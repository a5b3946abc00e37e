using NightGym.Game.Audio;
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>The root object that plays every effect, with all its clips assigned.</summary>
internal static class SoundPlayer
{
    public const string ObjectName = "PlaySE";

    public static PlaySE Build(GameHost host)
    {
        var obj = host.CreateObject(ObjectName);
        obj.AddComponent<AudioSource>().Volume = 0.9f;
        var player = obj.AddComponent<PlaySE>();
        SoundClips.Assign(player);
        return player;
    }
}
