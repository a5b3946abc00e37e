namespace NightGym.Platform;

/// <summary>A drawable UI element; its rectangle is its object's <see cref="SceneObject.WorldRect"/>.</summary>
public abstract class UiElement : Component
{
    /// <summary>Whether a click on this element is taken by it rather than passing to what lies below.</summary>
    public abstract bool CatchesClicks { get; }
}
