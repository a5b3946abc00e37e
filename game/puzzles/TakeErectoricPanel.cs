/*
 * Handles clicks on the electric panel's cover in two stages, each tied to its own viewpoint.
 * TakeAwayErectoricPanel stores the removal and swaps the mounted cover for the one lying below;
 * MoveUnderErectoricPanel then turns that one between front and back.
 */
using NightGym.Game.Audio;
using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>The electric panel's cover: taken off at its close-up, then turned over where it lies.</summary>
public class TakeErectoricPanel : Component
{
    public const string CoverPositionName = "ErectoricPanelZoom";
    public const string UnderPositionName = "UnderErectoricPanel";

    public SceneObject? ErectoricPanel;
    public SceneObject? UnderErectoricPanel;
    public SceneObject? FrontPanel;
    public SceneObject? BackPanel;

    public void TakeAwayErectoricPanel()
    {
        if (CameraManager.Instance.CurrentPositionName != CoverPositionName)
        {
            return;
        }
        PlaySE.instance.PlaySound("KinkoSound");
        BoolSaveData.SetBool(ProgressKeys.TakeAwayErectoricPanel, true);
        ErectoricPanel?.SetActive(false);
        UnderErectoricPanel?.SetActive(true);
    }

    public void MoveUnderErectoricPanel()
    {
        if (CameraManager.Instance.CurrentPositionName != UnderPositionName)
        {
            return;
        }
        // One click turns the cover once: the else keeps the back just shown from being turned
        // over again in the same call. If neither side is shown, nothing changes.
        if (FrontPanel.IsShown())
        {
            BackPanel?.SetActive(true);
            FrontPanel!.SetActive(false);
        }
        else if (BackPanel.IsShown())
        {
            FrontPanel?.SetActive(true);
            BackPanel!.SetActive(false);
        }
    }
}
