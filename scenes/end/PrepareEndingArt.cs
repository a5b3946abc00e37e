using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Scenes.End;

/// <summary>Starts painting the ending's pictures once the entrance key is in hand, so they are ready when the door
/// opens without weighing on the rest of the game.</summary>
public sealed class PrepareEndingArt : Component
{
    private static readonly string KeyFlag = ProgressKeys.Has(ProgressKeys.EntranceKey);

    protected override void Tick()
    {
        if (Host.Store.GetInt(KeyFlag) == 1 || Host.Store.GetInt(ProgressKeys.IsOpenEntranceDoor) == 1)
        {
            EndArt.Prepare();
            Enabled = false;
        }
    }
}
