namespace Plotvale.Scripts.Properties.Popup;

/// <summary>What the property popup and its older twin know of the property and the player when they choose their blocks.</summary>
/// <param name="Rented">Someone rents the property.</param>
/// <param name="RentedByPlayer">The local player does.</param>
/// <param name="LevelReached">The player has the level the property's category asks for.</param>
/// <param name="RoomInABranch">A branch of the player's has management capacity left for it.</param>
/// <param name="EnoughMoney">The player has the coins its rent takes.</param>
public readonly record struct PropertyPopupFacts(bool Rented, bool RentedByPlayer, bool LevelReached, bool RoomInABranch, bool EnoughMoney);
