namespace NightGym.Platform;

/// <summary>Marks the button that closes its panel: Escape clicks the topmost shown one.</summary>
public sealed class EscapeButton : Component
{
}
