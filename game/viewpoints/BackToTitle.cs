using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>Back to the title; progress is already stored as it happened.</summary>
public sealed class BackToTitle : Component
{
    public const string TitleSceneName = "TitleScene";
    public const float FadeSeconds = 0.5f;

    public void OnClick() => Host.Fader.FadeToScene(TitleSceneName, FadeSeconds);
}
