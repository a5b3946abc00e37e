namespace NightGym.Platform;

/// <summary>Reference tests that treat destroyed objects as not set.</summary>
public static class SceneObjectExtensions
{
    /// <summary>True when the reference points at an object that still exists.</summary>
    public static bool IsSet(this SceneObject? obj) => obj != null && !obj.IsDestroyed;

    /// <summary>True when the reference points at a component that still exists.</summary>
    public static bool IsSet(this Component? component) => component != null && !component.IsDestroyed;

    /// <summary>Shown in the hierarchy, and still existing.</summary>
    public static bool IsShown(this SceneObject? obj) => obj.IsSet() && obj!.ActiveInHierarchy;
}
