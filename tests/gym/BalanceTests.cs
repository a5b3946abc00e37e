using System.Numerics;
using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;

namespace NightGym.Tests.Gym;

/// <summary>The balance's two hanging cups hang from the ends of its beam in both its poses, on hangers of one length,
/// so the pour that tips the beam carries the cups with it.</summary>
public sealed class BalanceTests
{
    [Fact]
    public void EachCupHangsStraightUnderItsEndOfTheBeamInBothPoses()
    {
        using var headless = new HeadlessHost(SceneCatalog.Create());
        headless.Load(GameScene.Name);
        var gym = headless.Host.Find("Gym")!;
        var drops = new List<float>();
        var leans = new List<float>();
        foreach (var (pose, suffix) in new[] { ("BalanceNor", ""), ("BalanceCha", "Tipped") })
        {
            var arm = gym.Unique(pose + "Arm").WorldMatrix;
            var ends = new List<Vector3>();
            foreach (var (cup, side) in new[] { ("LeftCup", 1f), ("RightCup", -1f) })
            {
                var end = Vector3.Transform(new Vector3(side * StaffRoomArea.Arm, 0, 0), arm);
                var at = gym.Unique(cup + suffix).Position;
                Assert.True(MathF.Abs(end.X - at.X) < 0.002f && MathF.Abs(end.Z - at.Z) < 0.002f,
                    $"{cup + suffix} at {at} is not under its end of the beam at {end}");
                drops.Add(end.Y - at.Y);
                ends.Add(end);
            }
            leans.Add(ends[0].Y - ends[1].Y);
        }
        Assert.All(drops, d => Assert.Equal(drops[0], d, 3));
        // The lighter left cup rides high before the pour, and the water brings the beam nearer level.
        Assert.True(leans[0] > leans[1] + 0.02f && leans[1] > 0, $"leans before and after the pour: {leans[0]}, {leans[1]}");
    }
}
