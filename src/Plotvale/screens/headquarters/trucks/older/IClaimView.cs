namespace Plotvale.Scripts.Trucks.Views;

/// <summary>What the older claim presenter asks of the window it serves.</summary>
public interface IClaimView
{
    void ShowWarning();

    void ExecuteClaim();
}
