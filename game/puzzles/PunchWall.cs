/*
 * Handles the punch that brings the washroom picture down. PunchWallUnderPicture checks the
 * conditions and stores the outcome, then PunchWallPicture plays the scene and swaps the objects
 * while Shake runs beside it.
 */
using NightGym.Game.Audio;
using NightGym.Game.Items;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The wall under the washroom picture: one punch with the glove, once the diary has told why, brings the picture down.</summary>
public class PunchWall : Component
{
    public const string PicturePositionName = "Picture";

    public SceneObject? Picture;
    public SceneObject? FloorPicture;
    public SceneObject? BoxingGlobe;
    public SceneObject? Diary;
    public SceneObject? AnimationPanel;
    public SceneObject? PhotoStand;

    private AnimationPanelControl? _panel;

    public void PunchWallUnderPicture()
    {
        if (!BoolSaveData.GetBool(ProgressKeys.Has(ProgressKeys.Diary), false)
            || CameraManager.Instance.CurrentPositionName != PicturePositionName
            || !BoxingGlobe.IsShown())
        {
            return;
        }
        BoolSaveData.SetBool(ProgressKeys.PunchWall, true);
        // Clearing the diary's flag also closes the first test above, so another click during the
        // scene starts nothing.
        BoolSaveData.SetBool(ProgressKeys.Has(ProgressKeys.Diary), false);
        TapItemUse.useItem = true;
        StartSequence(nameof(PunchWallPicture));
    }

    private IEnumerator<Wait> PunchWallPicture()
    {
        _panel = AnimationPanel?.GetComponent<AnimationPanelControl>();
        _panel?.ShowAnimationPanel();
        yield return Wait.Seconds(0.8f);
        PlaySE.instance.PlaySound("LargePunchSound");
        // Started as its own sequence, so the one second wait below runs alongside the quarter
        // second of shaking.
        StartSequence(Shake(0.25f, 0.1f), nameof(Shake));
        yield return Wait.Seconds(1f);
        Picture?.SetActive(false);
        FloorPicture?.SetActive(true);
        BoxingGlobe?.SetActive(false);
        Diary?.SetActive(false);
        yield return Wait.Seconds(0.8f);
        _panel?.HideAnimationPanel();
    }

    private IEnumerator<Wait> Shake(float duration, float magnitude)
    {
        if (PhotoStand == null)
        {
            yield break;
        }
        var rest = PhotoStand.Position;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // Each offset is taken from rest, not from the last position, so the shaking cannot
            // drift. With frames of 0.1 seconds it moves three times, at 0, 0.1 and 0.2.
            PhotoStand.Position = rest + Host.InsideUnitSphere() * magnitude;
            elapsed += DeltaTime;
            yield return Wait.Frame;
        }
        // Without this the stand would stay at its last random offset.
        PhotoStand.Position = rest;
    }
}
