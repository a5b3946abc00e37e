using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Props;

namespace NightGym.Tests.Gym;

/// <summary>Each balance ball rests in its stand's rubber ring, and the stand stands on the rack: moving or resizing
/// a ball without its stand leaves it floating or sunk into the cup.</summary>
public sealed class BallStandTests
{
    [Fact]
    public void EachBallRestsOnTheRingOfAStandOnTheRack()
    {
        using var headless = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name);
        var gym = headless.Host.Find("Gym")!;
        var rack = gym.Unique("BallRack");
        var rackTop = rack.Position.Y + rack.LocalScale.Y / 2;
        foreach (var name in new[] { "PinkBall", "YellowBall", "BlueBall" })
        {
            var ball = gym.Unique(name);
            var stand = gym.Unique(name + "Ring");
            var d = ball.Position - stand.Position;
            Assert.True(MathF.Abs(d.X) < 0.01f && MathF.Abs(d.Z) < 0.01f, $"{name} is off its stand's axis by ({d.X}, {d.Z})");
            Assert.Equal(rackTop, stand.Position.Y, 0.005f);
            // Where the ball's curve passes the ring's inner edge, it meets the ring's tube.
            var r = ball.LocalScale.X / 2;
            var inner = BallStand.RingRadius - BallStand.RingTube;
            var contact = d.Y - MathF.Sqrt(r * r - inner * inner);
            Assert.InRange(contact, BallStand.RingHeight - BallStand.RingTube, BallStand.RingHeight + BallStand.RingTube);
        }
    }
}
