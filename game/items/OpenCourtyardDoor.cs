/*
 * Spends the selected key on a tap: it clears the owned flag, sets the door's flag, hides the icon
 * and shows the opened door. A tap while the icon is hidden does nothing.
 */
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The courtyard door's lock: the courtyard key opens the door, and the camera follows a moment later.</summary>
public class OpenCourtyardDoor : TapCollider
{
    public SceneObject? ItemImage;
    public string OpenPositionName = "";
    public string ItemName = "";
    public string Flg = "";
    public string? PlaySoundName;
    public SceneObject? OpenCourtyardDoorObject;

    protected override void OnTap()
    {
        if (!ItemImage.IsShown())
        {
            return;
        }
        BoolSaveData.SetBool(ProgressKeys.Has(ItemName), false);
        if (Flg != "")
        {
            BoolSaveData.SetBool(Flg, true);
        }
        TapItemUse.useItem = true;
        ItemImage!.SetActive(false);
        PlaySE.instance.PlaySound(PlaySoundName);
        if (OpenPositionName != "")
        {
            // Invoke takes the method by name and runs it half a second later, after the opened
            // door has appeared; an empty position name leaves the camera where it is.
            Invoke(nameof(CameraMove), 0.5f);
        }
        OpenCourtyardDoorObject?.SetActive(true);
    }

    private void CameraMove() => CameraManager.Instance.ChangeCameraPosition(OpenPositionName);
}
