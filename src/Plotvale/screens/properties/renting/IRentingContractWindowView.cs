using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Renting;

public interface IRentingContractWindowView
{
    void InitView(Property property);

    /// <summary>What renting charges now, where that is not the rent cost (a credit's down payment), under its own caption.</summary>
    void ShowCharge(double amount, string captionKey);

    event EventHandler? OnPropertyRented;
}
