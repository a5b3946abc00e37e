namespace NightGym.Game.Viewpoints;

public sealed partial class CameraManager
{
    /// <summary>Where the three arrows lead; null where an arrow leads nowhere.</summary>
    public sealed record MoveNames(string? Left, string? Right, string? Under);
}
