using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Gym;

/// <summary>Moves its child streaks down and wraps them to the top: cheap rain while it is shown.</summary>
public sealed class RainFall : Component
{
    public float Top = 14f;
    public float Bottom;
    public float Speed = 26f;

    protected override void Tick()
    {
        var drop = Speed * DeltaTime;
        var height = Top - Bottom;
        foreach (var streak in Object.Children)
        {
            var p = streak.LocalPosition;
            var y = p.Y - drop;
            if (y < Bottom)
            {
                y += height;
            }
            streak.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
