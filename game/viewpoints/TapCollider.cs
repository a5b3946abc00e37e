using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Something in the 3D scene that can be tapped, but only while the camera stands at its viewpoint.</summary>
public class TapCollider : Component
{
    public string? EnableCameraPositionName;

    private BoxCollider? _collider;

    protected override void Start()
    {
        Object.AddComponent<EventTrigger>().AddPointerClick(OnTap);
        _collider = Object.GetComponent<BoxCollider>();
    }

    protected override void Tick()
    {
        if (_collider != null)
        {
            _collider.Enabled = EnableCameraPositionName != null
                && string.Equals(EnableCameraPositionName, CameraManager.Instance.CurrentPositionName, StringComparison.Ordinal);
        }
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
