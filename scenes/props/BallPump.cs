using System.Numerics;
using NightGym.Platform;
using static NightGym.Scenes.Props.PropParts;

namespace NightGym.Scenes.Props;

/// <summary>A floor pump for the balls, 0.95 high from its foot: a turned barrel on a foot plate, the rod and its
/// T-handle over the cap, and the hose curling from the barrel's foot up to the nozzle clipped to its side.</summary>
internal static class BallPump
{
    public static readonly TriangleMesh Barrel = Lathe.Build(Profile(
        0, 0.04f, 0.1f, 0.04f, 0.11f, 0.06f, 0.1f, 0.09f, 0.085f, 0.1f, 0.085f, 0.66f, 0.095f, 0.68f, 0.095f, 0.72f,
        0.06f, 0.74f, 0, 0.745f), 32, 35, "pump barrel");

    public static readonly TriangleMesh Hose = Sweep.Build(Sweep.Circle(0.018f, 10), Sweep.Arc(new Vector3(0.16f, 0.1f, 0),
        Vector3.UnitX, -Vector3.UnitY, 0.08f, 180, 20, 12).Concat([new Vector3(0.26f, 0.4f, 0), new Vector3(0.115f, 0.55f, 0)]).ToArray(),
        Vector3.UnitZ, name: "pump hose");

    public static void Build(SceneObject pump)
    {
        var (red, black, steel) = (Color4.Hex(0xc0392b), Color4.Hex(0x15171a), Color4.Hex(0x9aa1a8));
        Model(pump, "PumpFoot", Bevel.Rounded(new Vector3(0.46f, 0.04f, 0.16f), 0.015f), black, new Vector3(0, 0.02f, 0),
            scale: new Vector3(0.46f, 0.04f, 0.16f));
        Model(pump, "PumpBarrel", Barrel, red);
        Model(pump, "PumpRod", Lathe.Build(Profile(0, 0.745f, 0.018f, 0.745f, 0.018f, 0.9f, 0, 0.9f), 12, 35, "pump rod"), steel);
        Model(pump, "PumpHandle", AlongX(Lathe.Build(Profile(0, -0.16f, 0.03f, -0.16f, 0.035f, -0.13f, 0.035f, 0.13f, 0.03f, 0.16f, 0, 0.16f),
            16, 35, "pump handle")), black, new Vector3(0, 0.92f, 0));
        Model(pump, "PumpHose", Hose, black);
        Model(pump, "PumpNozzle", Lathe.Build(Profile(0, 0, 0.03f, 0, 0.03f, 0.08f, 0.012f, 0.11f, 0, 0.11f), 12, 35, "pump nozzle"),
            steel, new Vector3(0.115f, 0.55f, 0));
    }
}
