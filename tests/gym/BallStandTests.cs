using NightGym.Platform;
using NightGym.Scenes;
using NightGym.Scenes.Gym;
using NightGym.Scenes.Kit;
using NightGym.Scenes.Props;

namespace NightGym.Tests.Gym;

/// <summary>Each balance ball rests in its stand's rubber ring, and the stand stands on its plinth: moving or resizing
/// a ball without its stand, or the stand without its plinth, leaves something floating or sunk.</summary>
public sealed class BallStandTests
{
    [Fact]
    public void EachBallRestsOnTheRingOfAStandOnItsPlinth()
    {
        using var headless = new HeadlessHost(SceneCatalog.Create()).Load(GameScene.Name);
        var gym = headless.Host.Find("Gym")!;
        foreach (var name in new[] { "PinkBall", "YellowBall", "BlueBall" })
        {
            var ball = gym.Unique(name);
            var stand = gym.Unique(name + "Ring");
            var plinth = gym.Unique(name + "Plinth", "PlinthTop");
            var d = ball.Position - stand.Position;
            Assert.True(MathF.Abs(d.X) < 0.01f && MathF.Abs(d.Z) < 0.01f, $"{name} is off its stand's axis by ({d.X}, {d.Z})");
            Assert.Equal(plinth.Position.Y + plinth.LocalScale.Y / 2, stand.Position.Y, 0.005f);
            // The stand grows with its ball; where the ball's curve passes the ring's inner edge, it meets the ring's tube.
            var r = ball.LocalScale.X / 2;
            var scale = ball.LocalScale.X / BallStand.Ball;
            var inner = (BallStand.RingRadius - BallStand.RingTube) * scale;
            var contact = d.Y - MathF.Sqrt(r * r - inner * inner);
            Assert.InRange(contact, (BallStand.RingHeight - BallStand.RingTube) * scale, (BallStand.RingHeight + BallStand.RingTube) * scale);
        }
    }
}
