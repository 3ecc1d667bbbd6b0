/*
 * Gives each interface effect an explicit index, 0 to 10, so reordering the members changes no
 * value.
 */
namespace Tarnwick.Art.Sound;

/// <summary>Indexes of the interface effect pack.</summary>
public enum InterfaceSoundCollection
{
    Buttons = 0,
    Chains = 1,
    WaveStart = 2,
    WinGame = 3,
    LoseGame = 4,
    ButtonExit = 5,
    ChangePageBook = 6,
    ErrorMessage = 7,
    PickUpBooks = 8,
    AcceptButtonOrc = 9,
    CancelButton = 10,
}
