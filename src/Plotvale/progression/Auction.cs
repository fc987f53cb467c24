using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Models;

/// <summary>An auction running on one property.</summary>
[Serializable]
public class Auction
{
    public string? _id;
    public Property? property;
    public string? user;
    public double initialValue;
    public string? expirationDate;
    public string? state;
    public string? category;
    public float[] point = [];
    public int bidsCount;
    public Bid? bestBid;
    public bool hot;
    private CountdownWithEvents? _countdown;

    /// <summary>Made and registered with the scheduler on first read; its length is fixed then.</summary>
    public CountdownWithEvents Countdown
    {
        get
        {
            if (_countdown is not null)
                return _countdown;
            var left = string.IsNullOrEmpty(expirationDate) ? 0f : expirationDate.FromStringDateToFloatSeconds();
            _countdown = new CountdownWithEvents(1f, left);
            Scheduler.Instance?.AddCountdown(_countdown);
            return _countdown;
        }
    }

    /// <summary>What a new bid must beat: the best bid once there is one, the opening price before.</summary>
    public double PriceToBeat => bidsCount > 0 && bestBid is not null ? bestBid.value : initialValue;
}
