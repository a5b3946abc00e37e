using NightGym.Game.Audio;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>One dial of a lock: every tap steps it to its next picture, round to the first after the last.</summary>
/// <remarks>Each lock has its own dial class so the scene places "Input{Lock}"; they differ only in their sound.</remarks>
public abstract class DialInput : TapCollider
{
    /// <summary>The position shown; 0 whenever the scene loads, never stored.</summary>
    public int Index { get; private set; }

    /// <summary>One picture per position; exactly Objects[Index] is shown.</summary>
    public SceneObject?[] Objects = [];

    /// <summary>The sound every tap plays, whether or not the dial already shows its answer.</summary>
    protected abstract string DialSoundName { get; }

    protected override void OnTap()
    {
        PlaySE.instance.PlaySound(DialSoundName);
        Objects[Index]?.SetActive(false);
        Index++;
        if (Index >= Objects.Length)
        {
            Index = 0;
        }
        Objects[Index]?.SetActive(true);
    }
}
