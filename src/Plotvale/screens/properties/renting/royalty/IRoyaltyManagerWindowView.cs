/*
 * Separates the royalty screen from its presenter: calls set the property and availability, and
 * events report the player's input.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Renting;

public interface IRoyaltyManagerWindowView
{
    void InitView(Property property);

    event Action? OnConfirmChange;

    event Action? OnAvailableForRent;

    event Action<float>? OnSliderChange;

    void SetAvailableStatus(bool isAvailable);
}
