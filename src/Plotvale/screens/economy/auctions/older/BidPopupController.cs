using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older bid popup over the frame-stepped client: the auction fetched afresh, a bid of the price to beat plus
/// the slider's share of it (a fraction here, not a percentage), placed through the card's own bid action.
/// </summary>
public sealed class BidPopupController : PopupBase, IRefreshWindow
{
    public Text? moneyPerHourText, bidsAmountText, bestBidText, userBidText;
    public Slider? slider;
    public CountdownController? countdown;

    private BidData _data;
    private Auction? _auction;
    private double _baseBid;
    private double _userBid;

    public IAuctionRepository? Auctions { get; set; }

    public Auction? Auction => _auction;

    public double UserBid => _userBid;

    protected override void OnEnable()
    {
        base.OnEnable();
        slider?.OnValueChanged.AddListener(OnSliderChanged);
    }

    protected override void OnDisable()
    {
        slider?.OnValueChanged.RemoveAllListeners();
        base.OnDisable();
    }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not BidData bid)
        {
            Log.Error("[BidPopupController] FAILED because variable data is not a [BidData] as expected");
            displayWindow?.Invoke(false);
            return;
        }
        _data = bid;
        try
        {
            if ((Auctions ?? API.Instance?.Auction) is not { } auctions)
                throw new InvalidOperationException("no auctions client");
            auctions.GetAuction(bid.AuctionId, (ok, auction) =>
            {
                if (!this.IsAlive())
                    return;
                if (!ok || auction is null)
                {
                    Log.Error("[" + GameObject.Name + "] FAILED to OPEN with error: auction couldnt be retrieved");
                    displayWindow?.Invoke(false);
                    return;
                }
                _auction = auction;
                Fill();
                displayWindow?.Invoke(true);
            });
        }
        catch (Exception e)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to OPEN with error:" + e.Message);
            displayWindow?.Invoke(false);
        }
    }

    private void Fill()
    {
        if (_auction is not { } auction)
        {
            Log.Error("[" + GameObject.Name + "] Has no auction to fill its values");
            return;
        }
        _baseBid = auction.bidsCount <= 0 ? auction.initialValue : auction.bestBid?.value ?? auction.initialValue;
        SetText(bidsAmountText, auction.bidsCount.ToString(System.Globalization.CultureInfo.CurrentCulture));
        SetText(bestBidText, _baseBid.ToStringPrice(2));
        // The older popup left this figure to its template; it shows what the property earns, as the bid window does.
        SetText(moneyPerHourText, (auction.property?.HourlyIncome ?? 0).ToStringPrice(2));
        Refresh();
        if (countdown is not null)
        {
            countdown.Initialize(string.IsNullOrEmpty(auction.expirationDate) ? 0f : auction.expirationDate.FromStringDateToFloatSeconds());
            Scheduler.Instance?.AddCountdown(countdown);
        }
    }

    /// <summary>base + base × the slider's fraction.</summary>
    public void Refresh()
    {
        _userBid = _baseBid + _baseBid * (slider?.Value ?? 0f);
        SetText(userBidText, "$" + _userBid.ToStringPrice(2));
    }

    /// <summary>The bid goes through the card's action, which checks the money and redraws the card.</summary>
    public void ConfirmBid()
    {
        if (_auction is not null)
            _data.BidAction?.Invoke(_auction, _userBid, _data.Refresh);
        Close();
    }

    private void OnSliderChanged(float _) => Refresh();

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    protected override void OnDestroy()
    {
        if (countdown is not null)
            Scheduler.Instance?.RemoveCountdown(countdown);
        base.OnDestroy();
    }
}
