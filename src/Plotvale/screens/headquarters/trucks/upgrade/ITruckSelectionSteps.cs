namespace Plotvale.Scripts.Trucks;

/// <summary>What the truck-selection rows ask of the window that shows them, newer or older.</summary>
public interface ITruckSelectionSteps
{
    void AddNormalTruck();

    void RemoveNormalTruck();

    void AddVipTruck();

    void RemoveVipTruck();

    void SetNormalTrucksToMaximumAbleToBuy();

    void OnNormalTrucksInputFieldValueChanged(string text);
}
