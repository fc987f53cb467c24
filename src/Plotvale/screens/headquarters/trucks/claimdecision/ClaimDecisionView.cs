/*
 * Shows the claimable amount and turns its two buttons into the events that the decision presenter
 * handles.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Trucks.Claim;

public sealed class ClaimDecisionView : Behaviour, IClaimDecisionView
{
    public Text? amountToClaimText;
    public Button? claimButton;
    public Button? cancelClaimButton;

    public event Action? DoClaim;

    public event Action? GoBack;

    protected override void Awake()
    {
        // Events are looked up on each click, so handlers may be attached after Awake.
        claimButton?.OnClick.AddListener(() => DoClaim?.Invoke());
        cancelClaimButton?.OnClick.AddListener(() => GoBack?.Invoke());
    }

    public void SetClaimableAmount(double amount)
    {
        if (amountToClaimText is not null)
            amountToClaimText.Value = ClaimView.Money(amount);
    }
}
