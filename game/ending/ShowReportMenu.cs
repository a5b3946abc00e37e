/*
 * Shows the five objects that QuitReportMenu.HideReportSet hides, matched by field name, so an
 * addition here needs its counterpart there; ReportBugs hides all but the panel after sending.
 */
using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Opens the report panel for typing.</summary>
public sealed class ShowReportMenu : Component
{
    public SceneObject? ReportPanel;
    public SceneObject? ReportConfirmation;
    public SceneObject? ReportField;
    public SceneObject? SendButton;
    public SceneObject? SendQuitButton;

    public void ShowReportSet()
    {
        ReportPanel!.SetActive(true);
        ReportConfirmation!.SetActive(true);
        ReportField!.SetActive(true);
        SendButton!.SetActive(true);
        SendQuitButton!.SetActive(true);
    }
}
