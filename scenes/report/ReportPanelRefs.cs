using NightGym.Game.Ending;
using NightGym.Platform;

namespace NightGym.Scenes.Report;

/// <summary>The placed report panel: the opener to bind a menu entry to, and the panel's parts.</summary>
public sealed class ReportPanelRefs
{
    public ShowReportMenu Menu = null!;
    public SceneObject Panel = null!, Confirmation = null!, Field = null!, Send = null!, Cancel = null!;
    public SceneObject Sent = null!, Failed = null!, Close = null!;
    public InputField Input = null!;
}
