using NightGym.Game.Items;
using NightGym.Game.Viewpoints;
using NightGym.Platform;

namespace NightGym.Scenes.Ui;

/// <summary>The placed UI of the game scene that world objects and the restore refer to.</summary>
public sealed class GameUiRefs
{
    /// <summary>Bar icon of each item, by item name.</summary>
    public Dictionary<string, SceneObject> Icons { get; } = new(StringComparer.Ordinal);

    /// <summary>Highlighted icon of each item, by item name.</summary>
    public Dictionary<string, SceneObject> SelectedIcons { get; } = new(StringComparer.Ordinal);

    /// <summary>Large picture of each item, by item name.</summary>
    public Dictionary<string, SceneObject> Details { get; } = new(StringComparer.Ordinal);

    public SceneObject DetailCloseButton { get; set; } = null!;

    public AnimationPanelControl FadePanel { get; set; } = null!;

    public SceneObject SqueezeTowelBase { get; set; } = null!;

    public SceneObject SqueezeTowelDrop { get; set; } = null!;

    public CloseItemDetailPanel ReceivedPanel { get; set; } = null!;
}
