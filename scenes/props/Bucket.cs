using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>The alcohol bucket and its spray bottle, each one unit across and one high, centred, in place of the unit
/// cylinder it replaces.</summary>
internal static class Bucket
{
    /// <summary>A moulded pail: narrower at its foot, a rolled rim round its mouth.</summary>
    public static readonly TriangleMesh Body = Lathe.Build(Profile(
        0, -0.5f, 0.42f, -0.5f, 0.445f, -0.48f, 0.47f, 0.3f, 0.49f, 0.43f, 0.515f, 0.45f, 0.52f, 0.48f, 0.5f, 0.5f, 0, 0.5f), 40, 35, "bucket");

    /// <summary>A spray bottle: a round body stepping in to a neck under its screw cap and nozzle head.</summary>
    public static readonly TriangleMesh Bottle = Lathe.Build(Profile(
        0, -0.5f, 0.46f, -0.5f, 0.5f, -0.46f, 0.5f, 0.12f, 0.4f, 0.22f, 0.26f, 0.28f, 0.26f, 0.33f, 0.34f, 0.34f, 0.34f, 0.42f,
        0.22f, 0.44f, 0.2f, 0.5f, 0, 0.5f), 24, 35, "spray bottle");
}
