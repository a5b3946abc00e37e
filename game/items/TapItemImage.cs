/*
 * Opens an item's large picture after closing the one opened before it. The icon clicked last is
 * kept in a static field shared by the icons, and the earlier picture is reached through that
 * icon's own component.
 */
using NightGym.Platform;

namespace NightGym.Game.Items;

/// <summary>A selected item's highlighted icon: a click opens its large picture.</summary>
public class TapItemImage : Component
{
    public SceneObject? DetailItemImage;
    public SceneObject? ItemImageCloseButton;

    public static SceneObject? SelectedDetailObject;
    public static SceneObject? PreSelectedDetailObject;

    static TapItemImage() => RunScope.OnNewRun(static () => (SelectedDetailObject, PreSelectedDetailObject) = (null, null));

    public bool enableChange;
    public SceneObject? ChangeButton;
    public bool enableJoin;
    public SceneObject? JoinButton;

    public void OnClick()
    {
        // Hiding comes before showing because both may concern the same picture: a second click on
        // one icon must end with it visible.
        if (SelectedDetailObject.IsSet())
        {
            PreSelectedDetailObject = SelectedDetailObject;
            PreSelectedDetailObject!.GetComponent<TapItemImage>()?.DetailItemImage?.SetActive(false);
        }
        DetailItemImage?.SetActive(true);
        ItemImageCloseButton?.SetActive(true);
        // Change takes precedence: with both switches on, the join button is not shown.
        if (enableChange)
        {
            ChangeButton?.SetActive(true);
        }
        else if (enableJoin)
        {
            JoinButton?.SetActive(true);
        }
        SelectedDetailObject = Object;
    }
}
