using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A reception bell 0.3 across and 0.2 high about its centre: a dark round base and a chrome dome with its
/// push button on top.</summary>
internal static class ServiceBell
{
    public static readonly TriangleMesh Base = Lathe.Build(Profile(
        0, -0.1f, 0.14f, -0.1f, 0.15f, -0.09f, 0.15f, -0.065f, 0.14f, -0.055f, 0, -0.055f), 32, name: "bell base");

    public static readonly TriangleMesh Dome = Lathe.Build(Profile(
        0, -0.055f, 0.125f, -0.055f, 0.124f, -0.045f, 0.115f, -0.005f, 0.095f, 0.03f, 0.065f, 0.052f, 0.03f, 0.062f,
        0.012f, 0.064f, 0.012f, 0.085f, 0.03f, 0.088f, 0.032f, 0.096f, 0.02f, 0.1f, 0, 0.1f), 32, name: "bell dome");
}
