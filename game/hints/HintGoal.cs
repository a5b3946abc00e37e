namespace NightGym.Game.Hints;

/// <summary>A step of the puzzle chain the hints can point at: its place in the decision list, its key and its levels.</summary>
public sealed record HintGoal(int Number, string Key, int Levels)
{
    /// <summary>The store key that remembers a level was shown: "isShow" + goal key + "Hint" + level.</summary>
    public string LevelKey(int level) => "isShow" + Key + "Hint" + level;
}
