namespace NightGym.Platform;

/// <summary>What a renderer needs of the running scene, read-only: the camera, the lights, the components and the UI in drawing order.</summary>
public sealed class SceneView
{
    private readonly GameHost _host;

    internal SceneView(GameHost host) => _host = host;

    public Camera? Camera => _host.MainCamera;

    /// <summary>The scene's lighting, or null for the renderer's default.</summary>
    public Lighting? Lighting => _host.FindFirst<Lighting>();

    /// <summary>Every live component in creation order; the renderer picks what it draws.</summary>
    public IReadOnlyList<Component> Components => _host.Lifecycle.AllComponents;

    /// <summary>Shown UI elements in drawing order.</summary>
    public void CollectUi(List<UiElement> into) => _host.Picking.CollectUi(into);

    /// <summary>Opacity of the scene fader's cover, 0 when clear.</summary>
    public float FadeAlpha => _host.Fader.Alpha;

    /// <summary>Seconds since the host started, for blinking carets and the like.</summary>
    public double Time => _host.Time.Time;

    public InputField? FocusedField => _host.Pointer.FocusedField;

    /// <summary>Number of the frame being drawn.</summary>
    public long FrameCount => _host.Time.FrameCount;
}
