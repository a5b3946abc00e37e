using NightGym.Game.Progress;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>Lets the player look behind the ab machine only once the PC's password has been entered.</summary>
public class AbBackSideControl : Component
{
    public SceneObject? AbBackSide;

    public void OnClick()
    {
        var open = BoolSaveData.GetBool(ProgressKeys.IsOpenDisplayPassword, false);
        // Both: an enabled tap target turns its hit area back on at every tick.
        if (AbBackSide?.GetComponent<BoxCollider>() is { } hit)
        {
            hit.Enabled = open;
        }
        if (AbBackSide?.GetComponent<TapCameraMove>() is { } move)
        {
            move.Enabled = open;
        }
    }
}
