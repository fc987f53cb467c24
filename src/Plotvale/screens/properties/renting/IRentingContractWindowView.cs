using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Renting;

public interface IRentingContractWindowView
{
    void InitView(Property property);

    event EventHandler? OnPropertyRented;
}
