using NightGym.Platform;
using NightGym.Scenes.Kit;

namespace NightGym.Scenes.Gym;

/// <summary>What the views without arrows are for: pictures of the gym that a sequence or a tool shows.</summary>
internal static class ShotViews
{
    public static void Declare(SceneObject world) => ViewSubjects.On(world)
        .View("ShutterCamera", ["EntranceDoors", "ShutterHousing"])
        .View("Title", ["EntranceDoors", "Logo", "ShutterNotice", "MetalBox", "LeverPanel"])
        .View("EndScene", ["StreetLamp", "Moon"])
        .View("IconShot", ["PinkBall", "YellowBall", "BlueBall"]);
}
