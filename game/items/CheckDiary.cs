/*
 * Hides the diary's text and panel, then sets OpenDiary.isShowMonologue so that the next click on
 * the diary's picture puts it away.
 */
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>The button that closes the diary's text.</summary>
public class CheckDiary : Component
{
    public SceneObject? DiaryPanel;
    public SceneObject? DiaryText_JP;

    public void OnClick()
    {
        DiaryText_JP?.SetActive(false);
        DiaryPanel?.SetActive(false);
        OpenDiary.isShowMonologue = true;
    }
}
