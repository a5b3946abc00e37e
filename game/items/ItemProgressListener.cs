using System.Runtime.CompilerServices;
using NightGym.Game.Progress;

namespace NightGym.Game.Items;

/// <summary>The items' part in a new game and in each restore of the game scene.</summary>
internal static class ItemProgressListener
{
    // The title scene holds no item component that could subscribe, so the items listen from the moment
    // the game's code is loaded, once for the whole process.
#pragma warning disable CA2255 // the game assembly is the app's own, not a library for others
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen()
    {
        // The mirrors stand for world flags the store just lost; left set, a second game in this run
        // would open two boxes without their prerequisites.
        ProgressEvents.NewGameStarted += TapItemUse.ResetInGameMirrors;
        ProgressEvents.NewGameStarted += TapNonActiveItemImage.ClearSelection;
        // A fresh scene has nothing selected; a used-up marker or selection left by the last visit would
        // make the next two selections show two items selected at once.
        ProgressEvents.RestoreStarting += TapNonActiveItemImage.ClearSelection;
    }
}
