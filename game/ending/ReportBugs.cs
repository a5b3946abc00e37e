/*
 * Carries a report from the input field to the result message. OnClick starts ConnectAndReport,
 * which posts the text, waits for the request, logs the outcome and swaps the typing controls for
 * a success or error message. Start must have found the input field first, since the sequence
 * reads it unchecked.
 */
using NightGym.Platform;

namespace NightGym.Game.Ending;

/// <summary>Sends the typed report to the report endpoint as one form post and shows whether it arrived.</summary>
public sealed class ReportBugs : Component
{
    public const string FieldName = "entry.1829117999";
    public const string SuccessLog = "[api]success";

    public SceneObject? ReportText;
    public InputField? inputField;
    public SceneObject? ReportConfirmation;
    public SceneObject? ReportField;
    public SceneObject? SendButton;
    public SceneObject? SendQuitButton;
    public SceneObject? ReportCloseConfirmation;
    public SceneObject? ReportErrorConfirmation;
    public SceneObject? CloseReportButton;

    protected override void Start() => inputField = ReportText!.GetComponentInChildren<InputField>(includeHidden: true);

    public void OnClick() => StartSequence(nameof(ConnectAndReport));

    private IEnumerator<Wait> ConnectAndReport()
    {
        // The tag and the text travel as one value: a tag "T:" and the input "door stuck" give
        // "T:door stuck".
        var report = Host.Settings.ReportTag + inputField!.Value;
        KeyValuePair<string, string>[] form = [new(FieldName, report)];
        // Released when the sequence ends, also when it is abandoned with its scene.
        using var request = Host.Http.Post(Host.Settings.ReportEndpoint, form, "Content-Type", "application/x-www-form-urlencoded");
        // Yielding each frame keeps the game running while the request is pending; the outcome is
        // read only once it is done.
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }
        var failed = request.Outcome != HttpOutcome.Success;
        if (failed)
        {
            Host.Log.Warning(request.Error);
        }
        else
        {
            Host.Log.Info(SuccessLog);
        }
        ReportConfirmation!.SetActive(false);
        ReportField!.SetActive(false);
        SendButton!.SetActive(false);
        SendQuitButton!.SetActive(false);
        (failed ? ReportErrorConfirmation : ReportCloseConfirmation)!.SetActive(true);
        CloseReportButton!.SetActive(true);
    }
}
