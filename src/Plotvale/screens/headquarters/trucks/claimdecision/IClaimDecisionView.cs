/*
 * Reports the player's choice and receives the amount to show.
 */
namespace Plotvale.Scripts.Trucks.Claim;

public interface IClaimDecisionView
{
    event Action? DoClaim;

    event Action? GoBack;

    void SetClaimableAmount(double amount);
}
