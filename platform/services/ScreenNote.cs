namespace NightGym.Platform;

/// <summary>A short line shown over the game for a few seconds, such as where a screenshot went.</summary>
/// <remarks>The backend draws it after any screenshot of the frame was taken, so it never appears in one.</remarks>
public sealed class ScreenNote
{
    public const float DefaultSeconds = 3f;

    public string Text { get; private set; } = "";

    public float SecondsLeft { get; private set; }

    public bool IsShown => SecondsLeft > 0 && Text.Length > 0;

    /// <summary>Replaces whatever note is shown.</summary>
    public void Show(string text, float seconds = DefaultSeconds)
    {
        Text = text;
        SecondsLeft = seconds;
    }

    internal void Advance(float dt) => SecondsLeft = Math.Max(0, SecondsLeft - dt);
}
