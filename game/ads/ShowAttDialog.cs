namespace NightGym.Game.Ads;

/// <summary>A tracking-permission dialog does not exist on the desktop; the class stays without behaviour.</summary>
public sealed class ShowAttDialog
{
}
