using NightGym.Platform;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Locks;

/// <summary>The dial locks of the gym and the clues that open them; built over the placed areas.</summary>
public static class Locks
{
    public static void Build(SceneObject gym, GameUiRefs ui)
    {
        BalanceBallBoxLock.Build(gym);
        BalanceBallBoxLock.DressBalls(gym);
        TimerLocks.Build(gym, ui);
        InclineBenchBoxLock.Build(gym);
        ErectoricPanelBoxLock.Build(gym, ui);
        DumbellBoxLock.Build(gym);
        StaffRoomPanelBoxLock.Build(gym);
        FlowerBoxLock.Build(gym);
        BalanceBoxLock.Build(gym);
    }
}
