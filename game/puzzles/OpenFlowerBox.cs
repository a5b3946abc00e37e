/*
 * Poses the flower box's lid by LockLid's unchanged rule.
 */
namespace NightGym.Game.Puzzles;

public sealed class OpenFlowerBox : LockLid
{
}
