/*
 * Shows an auction's figures and turns the slider into a bid. Constructor fills the fields and
 * starts the countdown; pressing the button runs MakeBid, which raises ConfirmBidClicked for the
 * presenter. The presenter answers through BidCreated or FailedToCreateBid. The window field must
 * be set for bidding and closing to work, and OnDestroy takes the countdown off the scheduler.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Auctions.Bid;

/// <summary>
/// The bid window's face: the figures, a percentage slider, the player's bid and the countdown that closes it;
/// for a tokenised property also its tier and its holder.
/// </summary>
public sealed class BidView : Behaviour, IBidView
{
    public Text? moneyPerHourText;
    public Text? bidsAmountText;
    public Text? bestBidText;
    public Text? userBidText;
    public Text? sharedRevenueText;
    public Slider? slider;
    public CountdownController? countdown;
    public Button? bidButton;
    public NftTierBadge? tierBadge;
    public UserStatusBusinessCardBlock? ownerStatus;
    public GameObject? ownerFrame;
    public WindowBase? window;
    private double _bestBid;

    public event EventHandler<BidArgs>? ConfirmBidClicked;

    /// <summary>
    /// Worked out afresh on each read, so the text and the bid sent follow the same slider
    /// position. Without a slider it equals the best bid.
    /// </summary>
    public double UserBid => BidPresenter.GetUserBid(_bestBid, slider?.Value ?? 0f);

    protected override void Start() => bidButton?.OnClick.AddListener(MakeBid);

    public void Constructor(BidViewData bidData)
    {
        // Must come before WriteUserBid, which reads it through UserBid.
        _bestBid = bidData.BestBid;
        if (moneyPerHourText is not null) moneyPerHourText.Value = bidData.MoneyPerHour.ToStringPrice(2);
        if (bidsAmountText is not null) bidsAmountText.Value = bidData.BidsAmount.ToString(CultureInfo.CurrentCulture);
        if (bestBidText is not null) bestBidText.Value = bidData.BestBid.ToStringPrice(2);
        WriteUserBid();
        // Each call adds another listener, so Constructor is meant to run once per view.
        slider?.OnValueChanged.AddListener(_ => WriteUserBid());
        if (countdown is not null)
        {
            // A missing date starts the countdown at 0 seconds.
            countdown.Initialize(string.IsNullOrEmpty(bidData.ExpirationDate) ? 0f : bidData.ExpirationDate.FromStringDateToFloatSeconds());
            // Set before the scheduler gets the countdown, so the handler is in place when it runs
            // out. The window is looked up only then.
            countdown.onCountdownFinished = () => window?.Close();
            Scheduler.Instance?.AddCountdown(countdown);
        }
        tierBadge?.Setup(bidData.Tier);
        if (sharedRevenueText is not null) sharedRevenueText.Value = $"{bidData.SharedRevenuePercent}%";
        // Tier 0 stands for a property that is not tokenised, so the holder's frame and status are
        // hidden and no user data is set.
        var tokenised = bidData.Tier != 0;
        ownerFrame?.SetActive(tokenised);
        ownerStatus?.GameObject.SetActive(tokenised);
        if (tokenised)
            ownerStatus?.SetUserData(bidData.OwnerMiniCard, 0, bidData.OpenHeadquarters, true, null);
    }

    public void MakeBid()
    {
        // Read once, so the amount checked against the player's currency is the amount sent.
        // Without a window the check cannot run and no bid is made.
        var bid = UserBid;
        if (window is null || !window.CheckSoftCurrency(bid))
            return;
        ConfirmBidClicked?.Invoke(this, new BidArgs(bid));
    }

    public void FailedToCreateBid()
    {
    }

    public void BidCreated() => window?.Close();

    private void WriteUserBid()
    {
        if (userBidText is not null)
            userBidText.Value = UserBid.ToStringPrice(2);
    }

    protected override void OnDestroy()
    {
        // Lets go of the presenter, which subscribes in SetView and does not unsubscribe itself.
        ConfirmBidClicked = null;
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
    }
}
