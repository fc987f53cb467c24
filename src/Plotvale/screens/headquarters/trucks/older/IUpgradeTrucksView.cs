namespace Plotvale.Scripts.Trucks.Views;

/// <summary>What the older truck upgrade presenter asks of its window.</summary>
public interface IUpgradeTrucksView
{
    void UpdateUI();

    bool CheckHard(double amount);

    bool CheckSoft(double amount);

    void ShowError();
}
