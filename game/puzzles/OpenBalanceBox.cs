/*
 * Poses the balance box's lid, open only at OpenPositionName.
 */
namespace NightGym.Game.Puzzles;

public sealed class OpenBalanceBox : LockLid
{
}
