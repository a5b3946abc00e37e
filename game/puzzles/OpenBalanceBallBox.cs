/*
 * Poses the balance ball box's lid by LockLid's unchanged rule.
 */
namespace NightGym.Game.Puzzles;

public sealed class OpenBalanceBallBox : LockLid
{
}
