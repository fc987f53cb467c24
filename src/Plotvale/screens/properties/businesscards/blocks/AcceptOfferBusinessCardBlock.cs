/*
 * Stores the offer's id and both answers on each fill, and shows the buttons only if the local
 * player is the offer's renter.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Accept and reject of an offer, for the renter who received it.</summary>
public sealed class AcceptOfferBusinessCardBlock : Behaviour
{
    public Button? acceptButton;
    public Button? rejectButton;

    private string _offerId = "";
    private Action<string>? _accept;
    private Action<string>? _reject;

    protected override void Awake()
    {
        // The handlers read the fields at click time, so refilling the card changes what they send
        // without adding listeners.
        acceptButton?.OnClick.AddListener(() => _accept?.Invoke(_offerId));
        rejectButton?.OnClick.AddListener(() => _reject?.Invoke(_offerId));
    }

    public void SetButtonActions(string? renterId, string offerId, Action<string>? accept, Action<string>? reject)
    {
        _offerId = offerId;
        _accept = accept;
        _reject = reject;
        GameObject.SetActive(LocalPlayer.Is(renterId));
    }
}
