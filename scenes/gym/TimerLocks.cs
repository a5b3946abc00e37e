using NightGym.Game.Puzzles;
using NightGym.Platform;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Ui;

namespace NightGym.Scenes.Gym;

/// <summary>Wires the four country timers, the world map's switch and the PC's password to the built gym.</summary>
internal static class TimerLocks
{
    public static void Wire(SceneObject gym, GameUiRefs ui)
    {
        var map = gym.Unique("WorldMap");
        var judge = map.AddComponent<JudgeWorldMap>();
        judge.PasswordScreen = gym.Unique("PasswordScreen");
        judge.SwitchLever = gym.Unique("SwitchLever");
        judge.AnimationPanel = ui.FadePanel.Object;
        var click = gym.Unique("WorldMapSwitch").AddComponent<ViewpointClick>();
        click.EnableCameraPositionName = "WorldMap";
        click.Clicked = judge.OnClick;
    }
}
