using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The PC's password: sits on the display, whose own look-closer target it retires once the password is
/// right; the display then shows the security cameras instead of the password screen.</summary>
/// <remarks>It does not wait for the PC to be on: the dials stay out of reach on the hidden password screen.</remarks>
public sealed class JudgeDisplayPassword : LockJudge<InputDisplayPassword>
{
    public InputDisplayPassword[] InputDisplayPasswords = [];
    public SceneObject? CameraScreen;
    public SceneObject? PasswordScreen;

    protected override InputDisplayPassword[] Dials => InputDisplayPasswords;

    protected override string ProgressFlag => ProgressKeys.IsOpenDisplayPassword;

    protected override string? OpeningSound => "CameraOpenSound";

    protected override void Restore()
    {
        ShowCameras();
        SwitchOffZoom();
    }

    protected override void Open()
    {
        SwitchOffZoom();
        base.Open();
    }

    protected override void OpeningActions() => ShowCameras();

    private void ShowCameras()
    {
        CameraScreen?.SetActive(true);
        PasswordScreen?.SetActive(false);
    }

    private void SwitchOffZoom() => Object.GetComponent<TapCameraMove>()?.SwitchOff();
}
