using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Closes the report panel unsent; what was typed stays in the field.</summary>
public sealed class QuitReportMenu : Component
{
    public SceneObject? ReportPanel;
    public SceneObject? ReportConfirmation;
    public SceneObject? ReportField;
    public SceneObject? SendButton;
    public SceneObject? SendQuitButton;

    public void HideReportSet()
    {
        ReportPanel!.SetActive(false);
        ReportConfirmation!.SetActive(false);
        ReportField!.SetActive(false);
        SendButton!.SetActive(false);
        SendQuitButton!.SetActive(false);
    }
}
