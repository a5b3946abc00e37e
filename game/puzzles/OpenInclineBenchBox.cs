namespace NightGym.Game.Puzzles;

/// <summary>The tray of the bench's panel box, open at either of its two viewpoints.</summary>
public sealed class OpenInclineBenchBox : LockLid
{
    public string? OpenPositionName2;

    protected override bool IsOpenView(string? current) => base.IsOpenView(current) || (current != null && current == OpenPositionName2);
}
