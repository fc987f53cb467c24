using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Offers;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Models;

/// <summary>
/// An offer one player made for another's property. The cache keeps one instance per id and binds later
/// answers into it, so screens holding it see the new state.
/// </summary>
[Serializable]
public class Offer
{
    private BaseOfferDto? _dto;
    private MultipleCountdowns? _countdown;

    public Offer()
    {
    }

    public Offer(OfferDto dto)
    {
        _dto = dto;
        Property = dto.Property is null ? null : new Property(dto.Property);
        SetCards(dto);
    }

    public Offer(PopulatedOfferDto dto)
    {
        _dto = dto;
        Property = dto.Property is null ? null : new Property(dto.Property);
        SetCards(dto);
    }

    public MiniUserBusinessCard? Offerer { get; set; }
    public MiniUserBusinessCard? Offered { get; set; }
    public Property? Property { get; set; }

    public string? ID { get => _id ?? _dto?.ID; set => _id = value; }
    public double Amount { get => _amount ?? _dto?.Amount ?? 0; set => _amount = value; }
    public string? ExpirationDate { get => _expiration ?? _dto?.ExpirationDate; set => _expiration = value; }
    public bool Penalizes => _dto?.Penalizes ?? false;
    public string? StartDate => _dto?.StartDate;
    public string? State => _dto?.State;

    /// <summary>Only "pending", in any case, is pending; every other state is settled.</summary>
    public bool IsPending => string.Equals(_dto?.State?.ToLowerInvariant(), "pending", StringComparison.Ordinal);

    // Set by hand (tests, older screens) before any answer was bound; an answer bound later wins.
    private string? _id;
    private double? _amount;
    private string? _expiration;

    /// <summary>Made and registered with the scheduler on first read; binding new data does not move it.</summary>
    public MultipleCountdowns Countdown
    {
        get
        {
            if (_countdown is not null)
                return _countdown;
            var left = string.IsNullOrEmpty(ExpirationDate) ? 0f : ExpirationDate.FromStringDateToFloatSeconds();
            _countdown = new MultipleCountdowns(null, 1f, left);
            Scheduler.Instance?.AddCountdown(_countdown);
            return _countdown;
        }
    }

    public void Bind(OfferDto dto)
    {
        Rebind(dto);
        if (dto.Property is null)
            return;
        if (Property is null)
            Property = new Property(dto.Property);
        else
            Property.Bind(dto.Property);
    }

    public void Bind(PopulatedOfferDto dto)
    {
        Rebind(dto);
        if (dto.Property is null)
            return;
        if (Property is null)
            Property = new Property(dto.Property);
        else
            Property.Bind(dto.Property);
    }

    public static MiniUserBusinessCard? GetMiniCard(MiniUserBusinessCardDto? dto) => Mapper.GetMiniUserBusinessFrom(dto);

    /// <summary>
    /// The same offer in objects of its own: a copy of its record and of the values set by hand, the given
    /// property, and the source's countdown (made now if it had none), so both end together.
    /// </summary>
    internal Offer CopyWith(Property? property) => new()
    {
        _dto = _dto?.Clone(),
        _id = _id,
        _amount = _amount,
        _expiration = _expiration,
        _countdown = Countdown,
        Property = property,
        Offerer = Offerer,
        Offered = Offered,
    };

    private void Rebind(BaseOfferDto dto)
    {
        _dto = dto;
        (_id, _amount, _expiration) = (null, null, null);
        SetCards(dto);
    }

    private void SetCards(BaseOfferDto dto)
    {
        Offerer = GetMiniCard(dto.Offerer);
        Offered = GetMiniCard(dto.Offered);
    }
}
