using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Something in the 3D scene that can be tapped, but only while the camera stands at its viewpoint.</summary>
/// <remarks>Targets do not tick one by one: the camera manager's tick sets every started target's hit area in
/// one pass (on at its viewpoint, off elsewhere), and only when the viewpoint or anything in the scene changed
/// since the last pass, so a hit area turned off by someone else comes back on at the next tick.</remarks>
public class TapCollider : Component
{
    // The started targets of this run, in start order.
    private static readonly List<TapCollider> Started = new();
    private static string? _passedFor;
    private static long _passedAt = -1;

    public string? EnableCameraPositionName;

    private BoxCollider? _collider;
    private string? _seenName;
    private string? _internedName;

    static TapCollider() => RunScope.OnNewRun(static () =>
    {
        Started.Clear();
        _passedFor = null;
        _passedAt = -1;
    });

    protected override void Start()
    {
        Object.AddComponent<EventTrigger>().AddPointerClick(OnTap);
        _collider = Object.GetComponent<BoxCollider>();
        if (_collider != null)
        {
            Started.Add(this);
            _passedAt = -1;
        }
    }

    /// <summary>Sets every target's hit area for the camera's viewpoint, as each target's own tick would.</summary>
    internal static void UpdateAll(GameHost host, string? current)
    {
        if (_passedAt == host.SceneVersion && ReferenceEquals(_passedFor, current))
        {
            return;
        }
        var destroyed = false;
        var targets = Started;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.IsDestroyed)
            {
                destroyed = true;
                continue;
            }
            if (t.Enabled && t.Object.ActiveInHierarchy)
            {
                t.Update(current);
            }
        }
        if (destroyed)
        {
            targets.RemoveAll(static t => t.IsDestroyed);
        }
        // Taken after the pass, so the hit areas it set do not count as a change.
        _passedFor = current;
        _passedAt = host.SceneVersion;
    }

    private void Update(string? current)
    {
        var name = EnableCameraPositionName;
        if (!ReferenceEquals(name, _seenName))
        {
            _seenName = name;
            _internedName = name == null ? null : string.Intern(name);
        }
        // The camera's viewpoint name is interned too, so equal names are the same string.
        _collider!.Enabled = _internedName != null && ReferenceEquals(_internedName, current);
    }

    protected virtual void OnTap()
    {
    }

    /// <summary>Stops the target for good: the component, so no pass turns the hit area back on, and the hit area.</summary>
    public void SwitchOff()
    {
        Enabled = false;
        var hit = _collider ?? Object.GetComponent<BoxCollider>();
        if (hit != null)
        {
            hit.Enabled = false;
        }
    }
}
