using System.Numerics;
using NightGym.Platform;

namespace NightGym.Scenes.Locks;

/// <summary>Pushes a dial's face in and shrinks it a little for a moment when it is clicked, so every tap shows,
/// even one that leaves the picture as it was.</summary>
public sealed class DialPress : Component
{
    public const float PressSeconds = 0.12f;

    /// <summary>The face that moves; its rest pose is where the scene put it.</summary>
    public SceneObject? Face;

    /// <summary>How far, in the dial's own frame, the face goes in.</summary>
    public Vector3 Travel;

    /// <summary>The face's size while pressed, as a share of its rest size.</summary>
    public const float PressedScale = 0.9f;

    private Vector3 _rest;
    private Vector3 _restScale;
    private Sequence? _release;

    protected override void Wake()
    {
        if (Face != null)
        {
            _rest = Face.LocalPosition;
            _restScale = Face.LocalScale;
        }
        Object.AddComponent<EventTrigger>().AddPointerClick(Press);
    }

    private void Press()
    {
        if (Face == null)
        {
            return;
        }
        _release?.Stop();
        Face.LocalPosition = _rest + Travel;
        Face.LocalScale = _restScale * PressedScale;
        _release = StartSequence(Release(), nameof(Release));
    }

    private IEnumerator<Wait> Release()
    {
        yield return Wait.Seconds(PressSeconds);
        Face!.LocalPosition = _rest;
        Face.LocalScale = _restScale;
    }
}
