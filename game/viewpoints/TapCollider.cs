using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Something in the 3D scene that can be tapped, but only while the camera stands at its viewpoint.</summary>
public class TapCollider : Component
{
    public string? EnableCameraPositionName;

    private BoxCollider? _collider;
    private string? _seenName;
    private string? _internedName;

    protected override void Start()
    {
        Object.AddComponent<EventTrigger>().AddPointerClick(OnTap);
        _collider = Object.GetComponent<BoxCollider>();
    }

    protected override void Tick()
    {
        if (_collider == null)
        {
            return;
        }
        var name = EnableCameraPositionName;
        if (!ReferenceEquals(name, _seenName))
        {
            _seenName = name;
            _internedName = name == null ? null : string.Intern(name);
        }
        // The camera's viewpoint name is interned too, so equal names are the same string.
        _collider.Enabled = _internedName != null && ReferenceEquals(_internedName, CameraManager.Instance.CurrentPositionName);
    }

    protected virtual void OnTap()
    {
    }

    /// <summary>Stops the target for good: the component, so no tick turns the hit area back on, and the hit area.</summary>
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
