/*
 * Keeps a dictionary of offers by id, filled from plain and populated DTOs alike. An unknown id
 * creates an Offer and a known one rebinds the existing instance, so a reference a caller already
 * holds shows the later data. The queries then filter the same instances by the holder of their
 * property.
 */
using Plotvale.Scripts.Backend.Dto.Offers;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Offers;

/// <summary>The offers seen so far, one instance per id: later answers are bound into the same instance.</summary>
public sealed class Offers
{
    private readonly Dictionary<string, Offer> _offers = new(StringComparer.Ordinal);

    public Offers(IEnumerable<OfferDto>? dtos = null)
    {
        foreach (var dto in dtos ?? [])
            Update(dto);
    }

    public Offer? Update(OfferDto? dto)
    {
        if (dto?.ID is not { } id)
            return null;
        if (_offers.TryGetValue(id, out var offer))
            offer.Bind(dto);
        else
            _offers[id] = offer = new Offer(dto);
        return offer;
    }

    public Offer? Update(PopulatedOfferDto? dto)
    {
        if (dto?.ID is not { } id)
            return null;
        if (_offers.TryGetValue(id, out var offer))
            offer.Bind(dto);
        else
            _offers[id] = offer = new Offer(dto);
        return offer;
    }

    /// <summary>
    /// The result lines up with the input: an entry that is null or has no id leaves a null in its
    /// place, and a repeated id yields the same instance twice.
    /// </summary>
    public List<Offer?> Update(IEnumerable<OfferDto?>? dtos) => dtos is null ? [] : dtos.Select(Update).ToList();

    public void Update(IEnumerable<PopulatedOfferDto?>? dtos)
    {
        foreach (var dto in dtos ?? [])
            Update(dto);
    }

    /// <summary>
    /// This is the live collection, not a copy: adding a new offer while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<Offer> All() => _offers.Values;

    /// <summary>Offers on properties the user holds: the ones they may accept or reject.</summary>
    public IEnumerable<Offer> Received(string userId) => _offers.Values.Where(o => o.Property?.RenterId == userId).ToList();

    public IEnumerable<Offer> Sent(string userId)
    {
        foreach (var offer in _offers.Values)
        {
            if (offer.Property?.RenterId != userId)
                yield return offer;
        }
    }

    public Offer? Get(string? offerID) => string.IsNullOrEmpty(offerID) ? null : _offers.GetValueOrDefault(offerID);
}
