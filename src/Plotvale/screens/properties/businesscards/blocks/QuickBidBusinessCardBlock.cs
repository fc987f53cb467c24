using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Bids a tenth over the best bid in one tap; the auction's own renter and owner do not see it.</summary>
public sealed class QuickBidBusinessCardBlock : Behaviour
{
    public const float QUICK_BID_PERCENTAGE = 1.1f;

    public Button? quickBidButton;
    public Text? amountText;

    private string _auctionId = "";
    private double _value;
    private Action<string, double>? _quickBid;
    private Action? _flipCard;

    public double Value => _value;

    protected override void Awake() => quickBidButton?.OnClick.AddListener(() =>
    {
        _flipCard?.Invoke();
        _quickBid?.Invoke(_auctionId, _value);
    });

    public void SetQuickBid(double price, string auctionId, string? renterId, string? ownerId, Action<string, double>? quickBid, Action? flipCard)
    {
        _auctionId = auctionId;
        _quickBid = quickBid;
        _flipCard = flipCard;
        // The single-precision factor widened, as bids have always been priced.
        _value = price * (double)QUICK_BID_PERCENTAGE;
        BlockText.Set(amountText, _value.ToStringHardCurrency());
        GameObject.SetActive(!LocalPlayer.Is(renterId) && !LocalPlayer.Is(ownerId));
    }
}
