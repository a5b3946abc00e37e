using System.Numerics;
using NightGym.Platform;
using NightGym.Platform.Baking;

namespace NightGym.Tests.Light;

/// <summary>The pieces the build cuts the baked surfaces into: read back as a start would cut them, never for another
/// bake, the bake then read without its own copy of their light, and a model's every vertex counted in the hash its
/// bake is kept under.</summary>
public sealed class MeshPackTests
{
    /// <summary>A square panel lying flat, one quad.</summary>
    private static TriangleMesh Panel(float lift = 0) => new(
        [new(-0.5f, lift, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 2, 1, 0, 3, 2], "panel");

    /// <summary>A floor large enough to be cut and drawn a face at a time, a crate, a modelled panel and a lamp.</summary>
    private static LightScene Capture(TriangleMesh panel)
    {
        var scenes = new SceneRegistry().Add("Room", host =>
        {
            var world = host.CreateObject("World");
            world.AddComponent<Lighting>();
            var floor = host.CreateObject("Floor", world);
            floor.LocalScale = new Vector3(8, 0.2f, 8);
            floor.AddComponent<MeshRenderer>();
            var crate = host.CreateObject("Crate", world);
            crate.LocalPosition = new Vector3(1, 0.6f, 0);
            crate.AddComponent<MeshRenderer>();
            var model = host.CreateObject("Panel", world);
            model.LocalPosition = new Vector3(-1, 0.2f, 1);
            model.AddComponent<MeshRenderer>().Mesh = panel;
            var lamp = host.CreateObject("Lamp", world);
            lamp.LocalPosition = new Vector3(0, 3, 0);
            lamp.AddComponent<PointLight>().Range = 8;
        });
        using var headless = new HeadlessHost(scenes);
        return LightScene.FromBuild(headless, "Room");
    }

    [Fact]
    public void APackGivesBackEveryReceiversPiecesAsTheyAreCutAtStartAndOnlyForItsOwnBake()
    {
        var scene = Capture(Panel());
        var baked = LightBaker.Bake(scene, threads: 2);
        var folder = Directory.CreateTempSubdirectory("night-gym-meshes-").FullName;
        try
        {
            var stamp = MeshPack.StampOf(baked.Hash);
            var path = MeshPack.PathFor(stamp, folder);
            MeshPack.Write(path, stamp, scene, baked);
            using (var pack = MeshPack.Open(path, stamp, scene.Receivers.Count, baked.States))
            {
                Assert.NotNull(pack);
                for (var i = 0; i < scene.Receivers.Count; i++)
                {
                    var expected = LitPart.Of(scene.Receivers[i], baked.VertexLight[i]);
                    var read = pack!.Read(i);
                    Assert.Equal(expected.Length, read.Length);
                    for (var k = 0; k < expected.Length; k++)
                    {
                        Assert.Equal(expected[k].Positions, read[k].Positions);
                        Assert.Equal(expected[k].Normals, read[k].Normals);
                        Assert.Equal(expected[k].Uvs, read[k].Uvs);
                        Assert.Equal(expected[k].Indices, read[k].Indices);
                        Assert.Equal(expected[k].Light, read[k].Light);
                    }
                }
                // The floor is drawn a face at a time; the panel as one piece.
                Assert.Equal(6, pack!.Read(scene.Receivers.FindIndex(r => r.Source.Object.Name == "Floor")).Length);
                Assert.Single(pack.Read(scene.Receivers.FindIndex(r => r.Source.Object.Name == "Panel")));
            }
            // With the pieces at hand the bake is read without its vertices' light, and the rest of it all the same.
            var lightPath = LightCache.PathFor(baked.Hash, folder);
            baked.Save(lightPath);
            var probesOnly = BakedLight.Load(lightPath, baked.Hash, vertexLight: false);
            Assert.NotNull(probesOnly);
            Assert.Equal((baked.States, scene.Receivers.Count), (probesOnly!.States, probesOnly.VertexLight.Length));
            Assert.All(probesOnly.VertexLight, Assert.Empty);
            Assert.Equal(baked.Probes.Light, probesOnly.Probes.Light);

            Assert.NotEqual(stamp, MeshPack.StampOf(baked.Hash + 1));
            Assert.Null(MeshPack.Open(path, stamp + 1, scene.Receivers.Count, baked.States));
            Assert.Null(MeshPack.Open(path, stamp, scene.Receivers.Count + 1, baked.States));
            Assert.Null(MeshPack.Open(path, stamp, scene.Receivers.Count, baked.States + 1));
            Assert.Null(MeshPack.Open(Path.Combine(folder, "missing.meshes"), stamp, scene.Receivers.Count, baked.States));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AModelBuiltAgainKeepsTheScenesHashAndOneVertexMovedChangesIt()
    {
        var hash = Capture(Panel()).Hash;
        Assert.Equal(hash, Capture(Panel()).Hash);
        Assert.NotEqual(hash, Capture(Panel(lift: 0.001f)).Hash);
    }
}
