namespace NightGym.Platform;

/// <summary>A clickable rectangle; draws through the Image and Text on its object and children.</summary>
public sealed class Button : UiElement
{
    private readonly List<Action> _onClick = new();

    /// <summary>A button that is not interactable still catches clicks but does nothing.</summary>
    public bool Interactable = true;

    /// <summary>Multiplied onto its image while not interactable.</summary>
    public Color4 DisabledTint = new(0.55f, 0.55f, 0.55f, 0.7f);

    public Color4 PressedTint = new(0.8f, 0.8f, 0.8f, 1f);

    public override bool CatchesClicks => true;

    /// <summary>True while the pointer went down on it and has not been released.</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action onClick) => _onClick.Add(onClick);

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Runs the click handlers as a real click would, if interactable.</summary>
    public void Click()
    {
        if (!Interactable)
        {
            return;
        }
        foreach (var handler in _onClick.ToArray())
        {
            Host.Lifecycle.Guard(this, handler);
        }
    }
}
