using NightGym.Game.Items;

namespace NightGym.Scenes.Kit;

/// <summary>A remark on a place that has a handler of its own, which acts only when its conditions hold: the remark
/// speaks only when that handler leaves the click alone, whichever of the two hears the click first.</summary>
public sealed class RemarkUnlessActing : TapMessageShow
{
    /// <summary>True when the place's own handler acts on this click, or has just acted on it.</summary>
    public Func<bool>? Acting;

    protected override void OnTap()
    {
        if (Acting?.Invoke() == true)
        {
            return;
        }
        base.OnTap();
    }
}
