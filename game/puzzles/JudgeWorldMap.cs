using System.Numerics;
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The world map's switch: once all four timers show OK, it turns the staff room PC on, once per game.</summary>
public class JudgeWorldMap : Component
{
    public const string DisplayPositionName = "DisplayInput";

    /// <summary>The lever's switched-on pose, relative to its parent; its scene pose is the off pose.</summary>
    public static readonly Vector3 LeverOnRotate = new(0, 0, -116.655f);
    public static readonly Vector3 LeverOnPosition = new(0.204f, -0.456f, 0);

    public SceneObject? PasswordScreen;
    public SceneObject? SwitchLever;
    public SceneObject? AnimationPanel;

    private AnimationPanelControl? _panel;

    /// <summary>Bound to the switch in the scene; looks at the flags only, not at where the camera stands.</summary>
    public void OnClick()
    {
        if (BoolSaveData.GetBool(ProgressKeys.IsTurnOnPC, false))
        {
            return;
        }
        if (!BoolSaveData.GetBool(ProgressKeys.IsOpenChinaTimer, false)
            || !BoolSaveData.GetBool(ProgressKeys.IsOpenFranceTimer, false)
            || !BoolSaveData.GetBool(ProgressKeys.IsOpenUKTimer, false)
            || !BoolSaveData.GetBool(ProgressKeys.IsOpenUSTimer, false))
        {
            return;
        }
        // Stored before the scene runs, so a second click during it already does nothing.
        BoolSaveData.SetBool(ProgressKeys.IsTurnOnPC, true);
        StartSequence(nameof(TurnOnPC));
    }

    private IEnumerator<Wait> TurnOnPC()
    {
        _panel = AnimationPanel?.GetComponent<AnimationPanelControl>();
        _panel?.ShowAnimationPanel();
        PlaySE.instance.PlaySound("KnobSwitchSound");
        if (SwitchLever != null)
        {
            SwitchLever.LocalEulerAngles = LeverOnRotate;
            SwitchLever.LocalPosition = LeverOnPosition;
        }
        yield return Wait.Seconds(0.5f);
        CameraManager.Instance.ChangeCameraPosition(DisplayPositionName);
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("TurnOnPCSound");
        PasswordScreen?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        _panel?.HideAnimationPanel();
    }
}
