using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>Escape on the desktop: closes what the menu opened, one step at a time, or opens the menu.</summary>
/// <remarks>Each step presses the button a player would click, so the keys run exactly the handlers of the clicks.</remarks>
public sealed class MenuKeys : Component
{
    public MenuRefs? Menu;

    protected override void Tick()
    {
        if (Menu == null || !Host.Input.IsKeyPressed(Key.Escape) || Host.Fader.IsBusy || Host.Ads.Showing != null)
        {
            return;
        }
        var press = Menu.CloseHintText.IsShown() ? Menu.CloseHintText
            : Menu.NoButton.IsShown() ? Menu.NoButton
            : Menu.MenuPanel.IsShown() ? Menu.CloseEntry
            : Menu.MenuButton.IsShown() ? Menu.MenuButton
            : null;
        press?.GetComponent<Button>()?.Click();
    }
}
