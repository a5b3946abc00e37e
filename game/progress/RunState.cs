using NightGym.Game.Audio;
using NightGym.Game.Ending;
using NightGym.Game.Items;
using NightGym.Game.Viewpoints;

namespace NightGym.Game.Progress;

/// <summary>The values that live for one run of the app and are never stored.</summary>
/// <remarks>One process is one run; tests start many runs in one process and reset between them.</remarks>
internal static class RunState
{
    internal static void ResetForNewRun()
    {
        PlaySE.instance = null!;
        VolumeControl.isVolumeOn = false;
        VolumeControl.isBGMVolumeOn = false;
        PlayRainSound.isInCourtyard = false;
        CameraManager.ClearInstance();
        TapItemUse.useItem = false;
        TapItemUse.ResetInGameMirrors();
        TapNonActiveItemImage.SelectedObject = null;
        TapNonActiveItemImage.PreSelectedObject = null;
        TapItemImage.SelectedDetailObject = null;
        TapItemImage.PreSelectedDetailObject = null;
        StoreReviewManager.ResetForNewRun();
        ShotScreen.ResetForNewRun();
    }
}
