using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Properties.Blocks;

/// <summary>The bid button of an auction; the auction's renter and owner do not bid on it.</summary>
public sealed class MakeOfferBlock : Behaviour
{
    public Button? makeOfferButton;

    public void OpenBidWindowWithSelectedProperty(string auctionId, Action<string>? openBidWindowAction, Action? flipCardAction,
        string? renterId, string? ownerId)
    {
        // A pooled card shows the block again for an auction the player may bid on.
        GameObject.SetActive(!LocalPlayer.Is(renterId) && !LocalPlayer.Is(ownerId));
        if (makeOfferButton is null)
            return;
        makeOfferButton.OnClick.RemoveAllListeners();
        makeOfferButton.OnClick.AddListener(() =>
        {
            flipCardAction?.Invoke();
            openBidWindowAction?.Invoke(auctionId);
        });
    }
}
