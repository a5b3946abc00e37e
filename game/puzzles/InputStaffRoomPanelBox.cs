/*
 * Gives this lock its own dial type, with "ConcentSound" on taps.
 */
namespace NightGym.Game.Puzzles;

public sealed class InputStaffRoomPanelBox : DialInput
{
    protected override string DialSoundName => "ConcentSound";
}
