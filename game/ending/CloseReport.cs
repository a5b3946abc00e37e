using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Puts away the sent or failed message together with the whole report panel.</summary>
public sealed class CloseReport : Component
{
    public SceneObject? ReportCloseConfirmation;
    public SceneObject? ReportErrorConfirmation;
    public SceneObject? CloseReportButton;
    public SceneObject? ReportPanel;

    public void OnClick()
    {
        ReportPanel!.SetActive(false);
        ReportCloseConfirmation!.SetActive(false);
        ReportErrorConfirmation!.SetActive(false);
        CloseReportButton!.SetActive(false);
    }
}
