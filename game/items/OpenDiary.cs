using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The diary's large picture: a tap shows the player's thoughts about it; once its text was read and
/// closed, the next tap puts the picture away.</summary>
public class OpenDiary : Component
{
    public SceneObject? DiaryMonologuePanel;
    public SceneObject? DiaryMonologue_JP;

    /// <summary>The diary's text was read and closed; kept for the whole run.</summary>
    public static bool isShowMonologue;

    public SceneObject? ItemImageCloseButton;

    static OpenDiary() => RunScope.OnNewRun(() => isShowMonologue = false);

    public void OnClick()
    {
        if (isShowMonologue)
        {
            isShowMonologue = false;
            ItemImageCloseButton?.SetActive(false);
            Object.SetActive(false);
            return;
        }
        DiaryMonologuePanel?.SetActive(true);
        DiaryMonologue_JP?.SetActive(true);
    }
}
