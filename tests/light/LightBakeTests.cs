/*
 * Bakes the light of a small room and checks its shadows, its repeatability and the hash it is
 * stored under. Room builds the objects, Capture turns them into a LightScene, LightBaker bakes
 * that, and FloorLight reads one spot of the floor back. The shadow tests compare a spot with its
 * mirror image across the lamp, where no crate stands, so they need no absolute brightness. The
 * last test bakes nothing: it loads the light already stored for the real gym, and passes only if
 * that was baked from the scene as it is built now.
 */
using System.Numerics;
using NightGym.Platform;
using NightGym.Platform.Baking;
using NightGym.Scenes;

namespace NightGym.Tests.Light;

/// <summary>The baked light: shadows and occlusion where they belong, the same bytes on every run, and never taken
/// for a scene it was not baked from.</summary>
public sealed class LightBakeTests
{
    /// <summary>A floor 14 m square (cut into 0.7 m cells), a 1 m crate on it off centre, a lamp 4 m above the floor's centre.</summary>
    private static void Room(GameHost host, Vector3 cratePosition, float lampRange, bool crateCasts = true)
    {
        var world = host.CreateObject("World");
        var lighting = world.AddComponent<Lighting>();
        lighting.Ambient = new Color4(0.3f, 0.3f, 0.3f);
        // A black key light leaves the ambient light and the lamp, so a shadow on the floor can be
        // put down to the lamp.
        lighting.KeyColor = new Color4(0, 0, 0);
        var floor = host.CreateObject("Floor", world);
        floor.LocalScale = new Vector3(14, 0.2f, 14);
        // Half the floor's thickness below zero puts its top face at y = 0, where a crate centred
        // at y = 0.5 rests on it.
        floor.LocalPosition = new Vector3(0, -0.1f, 0);
        floor.AddComponent<MeshRenderer>();
        var crate = host.CreateObject("Crate", world);
        crate.LocalPosition = cratePosition;
        crate.AddComponent<MeshRenderer>().CastsBakedShadow = crateCasts;
        var lamp = host.CreateObject("Lamp", world);
        lamp.LocalPosition = new Vector3(0, 4, 0);
        var light = lamp.AddComponent<PointLight>();
        light.Range = lampRange;
    }

    private static LightScene Capture(Vector3 crate, float lampRange = 12, bool crateCasts = true)
    {
        // The room is built anew on each call, so equal hashes from two captures come from equal
        // content and not from shared objects.
        var scenes = new SceneRegistry().Add("Room", host => Room(host, crate, lampRange, crateCasts));
        using var headless = new HeadlessHost(scenes);
        return LightScene.FromBuild(headless, "Room");
    }

    /// <summary>The baked light on the floor's top face nearest a point of the floor.</summary>
    private static float FloorLight(LightScene scene, BakedLight baked, float x, float z)
    {
        // The receivers and the baked vertex light run in the same order, so this index serves
        // both.
        var floor = scene.Receivers.FindIndex(r => r.Source.Object.Name == "Floor");
        var receiver = scene.Receivers[floor];
        var mesh = SurfaceMesh.For(receiver);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var gl = mesh.Positions[v];
            // Vertices of the underside and the sides can share the same x and z, so only those
            // facing up are considered.
            if (mesh.Normals[v].Y < 0.9f)
            {
                continue;
            }
            // The mesh's z axis runs opposite to the world's, so z is turned round before the
            // receiver's transform. Without that, light asked for at z = 3.5 would be read at z =
            // -3.5.
            var p = Vector3.Transform(new Vector3(gl.X, gl.Y, -gl.Z), receiver.World);
            var d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(x, z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = v;
            }
        }
        // Reads the first of the vertex's four bytes, in light state 0.
        return BakedLight.Decode(baked.VertexLight[floor][0][best * 4]);
    }

    [Fact]
    public void TheCrateCastsAShadowAwayFromTheLampAndDarkensTheFloorWhereItStands()
    {
        var scene = Capture(new Vector3(2, 0.5f, 0));
        var baked = LightBaker.Bake(scene, threads: 2);
        // The lamp hangs 4 m above x = 0 and the crate's far top edge is at x = 2.5, 1 m up. The
        // ray over that edge lands at 2.5 × 4 / 3, about 3.33, so x = 3 lies in the shadow.
        var beyond = FloorLight(scene, baked, 3.0f, 0);
        var mirrored = FloorLight(scene, baked, -3.0f, 0);
        var beside = FloorLight(scene, baked, 2, 0.7f);
        var open = FloorLight(scene, baked, 2, 3.5f);
        // A quarter darker is enough, since ambient light can still reach the shadow.
        Assert.True(beyond < mirrored * 0.75f, $"shadow behind the crate {beyond:0.00}, same spot without it {mirrored:0.00}");
        Assert.True(beside < FloorLight(scene, baked, -2, 0.7f), "the floor right beside the crate is darkened by it");
        Assert.True(open > beyond, "open floor further out is lit");
    }

    [Fact]
    public void ACrateTheGameTakesAwayLeavesNoBakedShadowBehind()
    {
        // The crate still stands in the room and only its baked shadow is turned off, so the two
        // spots must agree within 2 percent.
        var scene = Capture(new Vector3(2, 0.5f, 0), crateCasts: false);
        var baked = LightBaker.Bake(scene, threads: 2);
        var beyond = FloorLight(scene, baked, 3.0f, 0);
        var mirrored = FloorLight(scene, baked, -3.0f, 0);
        Assert.True(MathF.Abs(beyond - mirrored) < 0.02f * mirrored, $"behind the crate {beyond:0.000}, same spot mirrored {mirrored:0.000}");
    }

    [Fact]
    public void TheSameSceneBakesTheSameBytesAndLoadsOnlyUnderItsOwnHash()
    {
        var scene = Capture(new Vector3(2, 0.5f, 0));
        var once = LightBaker.Bake(scene, threads: 3);
        // One thread instead of three, and a fresh capture: the bytes must not depend on how the
        // work was divided.
        var again = LightBaker.Bake(Capture(new Vector3(2, 0.5f, 0)), threads: 1);
        Assert.Equal(once.Hash, again.Hash);
        Assert.Equal(once.VertexLight.SelectMany(r => r.SelectMany(s => s)), again.VertexLight.SelectMany(r => r.SelectMany(s => s)));
        Assert.Equal(once.Probes.Light[0], again.Probes.Light[0]);

        var folder = Directory.CreateTempSubdirectory("night-gym-light-").FullName;
        try
        {
            var path = LightCache.PathFor(once.Hash, folder);
            once.Save(path);
            Assert.NotNull(BakedLight.Load(path, once.Hash));
            // A scene that differs in anything the light depends on has another hash, so this file is not its light.
            Assert.Null(BakedLight.Load(path, Capture(new Vector3(2.01f, 0.5f, 0)).Hash));
            // A range of 11 instead of 12 is enough to refuse the file, just as moving the crate
            // by 1 cm is above.
            Assert.Null(BakedLight.Load(path, Capture(new Vector3(2, 0.5f, 0), lampRange: 11).Hash));
            Assert.Null(BakedLight.Load(Path.Combine(folder, "missing.light"), once.Hash));
        }
        finally
        {
            // Runs even when an assertion above fails, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheLightInUseForTheGymWasBakedFromTheGymAsItIsNow()
    {
        // The build bakes after every compile; light for any earlier gym has another hash and is never loaded.
        using var headless = new HeadlessHost(SceneCatalog.Create());
        var gym = LightScene.FromBuild(headless, "GameScene");
        var baked = BakedLight.Load(LightCache.PathFor(gym.Hash), gym.Hash);
        // The message names the hash and the folder, so a missing bake can be looked for there.
        Assert.True(baked != null, $"no light baked for the gym as it is now ({gym.Hash:x16}) in {LightCache.Folder()}");
        Assert.Equal(gym.Receivers.Count, baked!.VertexLight.Length);
        for (var i = 0; i < gym.Receivers.Count; i++)
        {
            var r = gym.Receivers[i];
            // Four bytes for each vertex of the receiver; only the length of the first state is
            // checked.
            Assert.Equal(SurfaceMesh.CountVertices(r) * 4, baked.VertexLight[i][0].Length);
        }
    }
}
