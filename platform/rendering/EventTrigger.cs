namespace NightGym.Platform;

/// <summary>Pointer-click callbacks of a scene object: a press and a release on the same hit area.</summary>
public sealed class EventTrigger : Component
{
    private readonly List<Action> _pointerClick = new();

    public void AddPointerClick(Action callback) => _pointerClick.Add(callback);

    internal void FireClick()
    {
        foreach (var callback in _pointerClick.ToArray())
        {
            Host.Lifecycle.Guard(this, callback);
        }
    }
}
