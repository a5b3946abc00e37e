namespace NightGym.Platform;

/// <summary>What a host needs from its devices: the desktop window or the headless stand-in.</summary>
public interface IBackend
{
    /// <summary>Sound output.</summary>
    IAudioDevice Audio { get; }

    /// <summary>The screen's safe area in window pixels.</summary>
    RectF SafeArea { get; }

    /// <summary>Fills this frame's input.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the frame.</summary>
    void Render(GameHost host);

    /// <summary>Writes the frame just drawn to a PNG file.</summary>
    void SaveScreenshot(string path);
}
