using NightGym.Platform;

namespace NightGym.Game.Viewpoints;

/// <summary>The same as <see cref="BackToTitle"/>, for the buttons that carry this one.</summary>
public sealed class GoBackToTitle : Component
{
    public void OnClick() => Host.Fader.FadeToScene(BackToTitle.TitleSceneName, BackToTitle.FadeSeconds);
}
