using NightGym.Game.Progress;
using NightGym.Platform;

namespace NightGym.Game.Puzzles;

/// <summary>Compares a row of dials with the answer on every tick and opens its lock the first time they all match.</summary>
/// <remarks>A lock goes one way only: its progress flag is read at scene start, so an opened lock never opens
/// (or plays its opening) again, and its dials stay at their first picture and take no taps.</remarks>
public abstract class DialJudge<TDial> : Component where TDial : DialInput
{
    /// <summary>Entry i is the position dial i must show; entries past the last dial are ignored.</summary>
    public int[] AnswerIndexes = [];

    private bool _IsOpen;

    public bool IsOpen => _IsOpen;

    /// <summary>The lock's dials in answer order (the member's own field).</summary>
    protected abstract TDial[] Dials { get; }

    protected abstract string ProgressFlag { get; }

    /// <summary>Reads stored flags the lock needs besides its own, whether or not it is open.</summary>
    protected virtual void ReadStoredFlags()
    {
    }

    /// <summary>Whether the lock may be judged at this tick at all.</summary>
    protected virtual bool CanJudge => true;

    /// <summary>Shows what an opened lock leaves behind, at scene start.</summary>
    protected abstract void Restore();

    /// <summary>Everything after the moment of opening, in the lock's own order.</summary>
    protected abstract void Open();

    protected override void Start()
    {
        _IsOpen = BoolSaveData.GetBool(ProgressFlag, false);
        ReadStoredFlags();
        if (!_IsOpen)
        {
            return;
        }
        Restore();
        SwitchOffDials();
    }

    protected override void Tick()
    {
        if (!CanJudge || _IsOpen || !DialsMatch())
        {
            return;
        }
        _IsOpen = true;
        Open();
    }

    private bool DialsMatch()
    {
        var dials = Dials;
        for (var i = 0; i < dials.Length; i++)
        {
            if (dials[i].Index != AnswerIndexes[i])
            {
                return false;
            }
        }
        return true;
    }

    protected void SetProgressFlag() => BoolSaveData.SetBool(ProgressFlag, true);

    protected void SwitchOffDials()
    {
        foreach (var dial in Dials)
        {
            dial.SwitchOff();
        }
    }
}
