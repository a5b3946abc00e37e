/*
 * Moves scene objects over time and sends a named message when a move ends. MoveLocal queues a
 * Tween and Advance steps the queue by dt, so nothing moves between calls to Advance. A message
 * sent from inside Advance may call MoveLocal again; _walking sends such moves to _added, because
 * adding to _running during its foreach would throw. They join _running after the walk and take
 * their first step at the next Advance.
 */
using System.Numerics;

namespace NightGym.Platform;

/// <summary>Moves scene objects in their parent's coordinates with a sine ease-out, then calls a named operation.</summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private bool _walking;

    /// <summary>Starts a move; a move already running on the same object is replaced.</summary>
    public void MoveLocal(SceneObject target, Vector3 to, float seconds, SceneObject? onCompleteTarget = null, string? onComplete = null)
    {
        foreach (var t in _running)
        {
            if (t.Target == target)
            {
                // Only marked here, since this may run inside Advance's loop; RemoveAll drops it
                // after the walk. The replacement starts from the object's present position, so
                // there is no jump.
                t.Cancelled = true;
            }
        }
        (_walking ? _added : _running).Add(new Tween(target, target.LocalPosition, to, seconds, onCompleteTarget, onComplete));
    }

    public bool IsMoving(SceneObject target) => _running.Exists(t => t.Target == target && !t.Cancelled) || _added.Exists(t => t.Target == target);

    internal void Advance(float dt)
    {
        _walking = true;
        foreach (var t in _running)
        {
            if (t.Cancelled)
            {
                continue;
            }
            if (t.Target.IsDestroyed)
            {
                // A destroyed target ends its move without the completion message.
                t.Cancelled = true;
                continue;
            }
            t.Elapsed += dt;
            // Zero or negative seconds finish at the first step and avoid dividing by zero.
            var k = t.Seconds <= 0 ? 1f : Math.Min(1f, t.Elapsed / t.Seconds);
            // Halfway in time, k = 0.5 gives sin(π/4) ≈ 0.71, so 71% of the way is already
            // covered.
            var eased = MathF.Sin(k * MathF.PI / 2);
            t.Target.LocalPosition = k >= 1 ? t.To : Vector3.Lerp(t.From, t.To, eased);
            if (k >= 1)
            {
                // Set before the message goes out, so a handler asking IsMoving no longer counts
                // this move.
                t.Cancelled = true;
                if (t.OnComplete != null && t.OnCompleteTarget.IsSet())
                {
                    t.OnCompleteTarget!.SendMessage(t.OnComplete);
                }
            }
        }
        _walking = false;
        _running.RemoveAll(static t => t.Cancelled);
        _running.AddRange(_added);
        _added.Clear();
    }

    private sealed class Tween(SceneObject target, Vector3 from, Vector3 to, float seconds, SceneObject? onCompleteTarget, string? onComplete)
    {
        public SceneObject Target { get; } = target;
        public Vector3 From { get; } = from;
        public Vector3 To { get; } = to;
        public float Seconds { get; } = seconds;
        public SceneObject? OnCompleteTarget { get; } = onCompleteTarget;
        public string? OnComplete { get; } = onComplete;
        public float Elapsed { get; set; }
        public bool Cancelled { get; set; }
    }
}
