using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Scenes.Title;

/// <summary>Words the new-game question for what it would erase: a game under way, or one already escaped from.</summary>
public sealed class WordConfirmationByProgress : Component
{
    public Phrase? UnderWay;
    public Phrase? Finished;

    // At wake, which comes the moment the hidden question is first shown: a start would come a frame later.
    protected override void Wake()
    {
        if (Object.FindText() is { } text)
        {
            text.Phrase = Host.Store.GetInt(ProgressKeys.IsGoingOnGame, 0) == 1 ? UnderWay : Finished;
        }
    }
}
