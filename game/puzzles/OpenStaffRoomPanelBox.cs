/*
 * Poses the staff room panel's lid, open only at OpenPositionName.
 */
namespace NightGym.Game.Puzzles;

public sealed class OpenStaffRoomPanelBox : LockLid
{
}
