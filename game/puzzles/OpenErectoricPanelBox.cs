/*
 * Poses the distribution panel's lid, open only at OpenPositionName.
 */
namespace NightGym.Game.Puzzles;

public sealed class OpenErectoricPanelBox : LockLid
{
}
