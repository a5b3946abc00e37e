/*
 * Checks where the machine area is dark, how light fades in from its opening, and that solving the
 * panel swaps the dark zone for the lamps. The first two tests read DarkZone.LightAt and the
 * active lamps in worlds started through GymPlay with the panel flag absent or set. The last one
 * compares such worlds with the light states that LightScene collects from a separate headless
 * build.
 */
using System.Numerics;
using NightGym.Game.Progress;
using NightGym.Platform;
using NightGym.Platform.Baking;

namespace NightGym.Tests.Machines;

/// <summary>The machine area is an unlit room until its panel is solved, and only the machine area.</summary>
public sealed class MachineAreaLightTests
{
    [Theory]
    [InlineData("sand bag", 21.1f, 6f, 27.1f, true)]
    [InlineData("machine floor by the far wall", 30f, 0f, 43f, true)]
    [InlineData("machine ceiling", 22f, 13f, 30f, true)]
    [InlineData("recess behind the ab machine", 34f, 2f, 41f, true)]
    [InlineData("south face of the block behind the washroom", 22f, 5f, 16f, true)]
    [InlineData("vending machine", 12.3f, 6f, 12.8f, false)]
    [InlineData("electric panel", 11.5f, 7f, 44.4f, false)]
    [InlineData("washbasin", 29.6f, 5f, 11.9f, false)]
    [InlineData("hall wall at the opening", 15f, 6f, 30f, false)]
    public void TheDarknessCoversTheMachineAreaAlone(string place, float x, float y, float z, bool dark)
    {
        using var gym = GymPlay.Start();
        var zone = gym["DarkArea"].GetComponent<DarkZone>()!;
        var light = zone.LightAt(new Vector3(x, y, z));
        // Dark places may exceed the zone's own level only by a rounding margin; places outside
        // must keep practically full light.
        Assert.True(dark ? light <= zone.Level + 1e-4f : light >= 0.999f, $"{place}: light {light:0.00}");
    }

    [Fact]
    public void LightSpillsInAtTheOpeningAndTheLampsTakeOverOnceSolved()
    {
        using (var gym = GymPlay.Start())
        {
            var zone = gym["DarkArea"].GetComponent<DarkZone>()!;
            // Four points going inward from the opening along x; equality with the sorted copy
            // means that light never rises on the way in.
            var spill = new[] { 15.2f, 16f, 17f, 18f }.Select(x => zone.LightAt(new Vector3(x, 5, 30))).ToArray();
            Assert.Equal(spill.OrderDescending(), spill);
            // At x = 16 the light must be truly partial, at least 0.05 above the dark level and
            // below 0.95, so a hard edge at the opening fails.
            Assert.InRange(spill[1], zone.Level + 0.05f, 0.95f);
            Assert.DoesNotContain(gym.Host.FindAll<PointLight>(), l => l.IsActiveAndEnabled && l.Object.Parent?.Name == "OnLamp");
        }
        using (var solved = GymPlay.Start((ProgressKeys.IsOpenErectoricPanelBox, 1)))
        {
            Assert.False(solved["DarkArea"].GetComponent<DarkZone>()!.IsActiveAndEnabled);
            Assert.Contains(solved.Host.FindAll<PointLight>(), l => l.IsActiveAndEnabled && l.Object.Parent?.Name == "OnLamp");
            Assert.False(solved["OffLamp"].ActiveInHierarchy);
        }
    }

    [Fact]
    public void TheDarkAndTheLitMachineAreaAreBothBakedLightStates()
    {
        // Declared outside the using block because it is still read after the host that built it
        // is disposed.
        LightScene gymAsBuilt;
        using (var headless = new HeadlessHost(NightGym.Scenes.SceneCatalog.Create()))
        {
            gymAsBuilt = LightScene.FromBuild(headless, "GameScene");
        }
        Assert.Equal(2, gymAsBuilt.States.Count);
        // Pairs the stored panel flag with the index of the baked state: 0 is the dark room, 1 the
        // lit one.
        foreach (var (flag, state) in new[] { (0, 0), (1, 1) })
        {
            using var gym = GymPlay.Start((ProgressKeys.IsOpenErectoricPanelBox, flag));
            var lamps = gym.Host.FindAll<PointLight>().ToHashSet();
            var zones = gym.Host.FindAll<DarkZone>().ToHashSet();
            // Matched by what is on in this world, by position: the two worlds are separate builds of the same scene.
            var on = gymAsBuilt.Lamps.Select(l => lamps.Any(x => x.IsActiveAndEnabled && x.Object.Position == l.Position)).ToArray();
            // Zones are paired by their Min corner, as object identity means nothing between two
            // builds.
            var dark = gymAsBuilt.Zones.Select(z => zones.Any(x => x.IsActiveAndEnabled && x.Min == z.Source.Min)).ToArray();
            Assert.Equal(on, gymAsBuilt.States[state].LampsOn);
            Assert.Equal(dark, gymAsBuilt.States[state].ZonesOn);
        }
    }
}
