/*
 * Turns the three auction record shapes into one Auction model. Each GetAuctionFrom overload only
 * decides how the property is built, then Fill copies the fields that the shapes share through
 * BaseAuction.
 */
using Plotvale.Scripts.Backend.Dto.Auctions;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static Auction[] GetAuctionsFrom(AuctionPopulatedDto[]? dtos) => EmptyWhenMissing(dtos, d => GetAuctionFrom(d)!);

    public static Auction? GetAuctionFrom(AuctionPopulatedDto? dto) => dto is null ? null : Fill(dto, GetPropertyFrom(dto.Property));

    public static Auction? GetAuctionFrom(AuctionDto? dto) => dto is null ? null : Fill(dto, GetPropertyFrom(dto.Property));

    /// <summary>A created auction knows its property only by id.</summary>
    public static Auction? GetAuctionFrom(AuctionDtoSimple? dto) =>
        dto is null ? null : Fill(dto, new Property(new PropertyDto { Id = dto.PropertyID }));

    /// <summary>
    /// A missing location becomes an empty array, but a missing best bid stays null, so readers can
    /// tell "no bid" from a bid of 0. The property is passed in because its source differs per
    /// record shape.
    /// </summary>
    private static Auction Fill(BaseAuction dto, Property? property) => new()
    {
        _id = dto.ID,
        property = property,
        user = dto.UserID,
        initialValue = dto.InitialValue,
        expirationDate = dto.ExpirationDate,
        state = dto.State,
        category = dto.CategoryID,
        point = dto.Location ?? [],
        bidsCount = dto.BidsCount,
        bestBid = dto.BestBid is null ? null : new Bid { user = dto.BestBid.User, value = dto.BestBid.Value },
        hot = dto.Hot,
    };
}
