/*
 * Settles auctions and offers whose time has run out, inside a transaction the caller owns and
 * must commit. SettleDue handles auctions first, then offers, and collects the ids of the players
 * involved. SettleAuction and Close free branch capacity through the two capacity methods, which
 * other code can also call to reserve it. Records are read, changed in memory and written back
 * whole, so a record should be read again after another step may have saved it.
 */
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Auctions;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Economy;

/// <summary>
/// Ends what the server's clock says is over: auctions pass their property to the best bidder and pay the
/// seller; lapsed offers give their money and capacity back. Run inside the write that reads the market.
/// </summary>
internal static class MarketSettlement
{
    /// <summary>Answers the players whose records changed: bidders, sellers and offerers.</summary>
    public static IReadOnlySet<string> SettleDue(SqliteConnection connection, SqliteTransaction transaction, DateTimeOffset now)
    {
        // A set, because one player may sell, bid and offer in the same run; ids are compared by
        // exact characters.
        var changed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var auction in AuctionStore.Due(connection, transaction, now))
        {
            changed.Add(auction.OwnerId);
            if (auction.BestBidderId is { } bidder)
                changed.Add(bidder);
            SettleAuction(connection, transaction, auction, changed);
        }
        // Due offers are read only after the auctions are settled, since a sale can already have
        // closed some of them. A list read earlier could still hold such an offer, and Close would
        // refund it twice.
        foreach (var offer in OfferStore.Due(connection, transaction, now))
        {
            changed.Add(offer.OffererId);
            Close(connection, transaction, offer, OfferRecord.Expired, refund: true);
        }
        return changed;
    }

    /// <summary>Whether anything is over by <paramref name="now"/>: a read that needs no write.</summary>
    public static bool AnyDue(SqliteConnection connection, DateTimeOffset now) =>
        AuctionStore.Due(connection, null, now).Count > 0 || OfferStore.Due(connection, null, now).Count > 0;

    private static void SettleAuction(SqliteConnection connection, SqliteTransaction transaction, AuctionRecord auction, HashSet<string> changed)
    {
        // The auction is marked finished before the checks below, so one without bids or with a
        // missing property still ends and is not settled again.
        auction.State = AuctionRecord.Finished;
        AuctionStore.Update(connection, transaction, auction);
        // Read before Release, because the branch and the capacity amount are needed afterwards.
        var reservation = AuctionStore.Reservation(connection, transaction, auction.Id);
        AuctionStore.Release(connection, transaction, auction.Id);
        if (reservation is { } held)
            AddAuctionCapacity(connection, transaction, held.BranchId, -held.AdminCap);
        // Without a complete bid the property stays as it is; the auction is already closed and
        // its capacity freed.
        if (auction.BidsCount == 0 || auction.BestBidderId is not { } winnerId || auction.BestBid is not { } price)
            return;

        var property = HoldingsRepository.Property(connection, transaction, auction.PropertyId);
        var winner = PlayerRepository.FindById(connection, transaction, winnerId);
        if (property is null || winner is null)
            return;
        // The winner becomes renter as well as owner, so a previous renter is replaced.
        property.Owner = winner.Id;
        property.Renter = winner.Id;
        // The property joins the branch whose capacity was reserved for the auction, or no branch
        // when there was no reservation.
        property.BranchOwner = reservation?.BranchId;
        property.BranchRenter = reservation?.BranchId;
        HoldingsRepository.Properties.Update(connection, transaction, property);
        (winner.LastAuctionWon, winner.LastAuctionWonSeen) = (auction.Id, false);
        // Saved before the seller is read, so if both ids name one player, the seller's copy
        // includes this change. The winner's balance is not touched in this method.
        PlayerRepository.Update(connection, transaction, winner);

        if (PlayerRepository.FindById(connection, transaction, auction.OwnerId) is { } seller)
        {
            seller.SoftCurrency += price;
            (seller.LastAuctionFinished, seller.LastAuctionFinishedSeen) = (auction.Id, false);
            PlayerRepository.Update(connection, transaction, seller);
        }
        // Offers on a property that changed hands are void.
        foreach (var offer in OfferStore.PendingOn(connection, transaction, property.Id))
        {
            // These offerers get money back too, so they must be reported as changed.
            changed.Add(offer.OffererId);
            Close(connection, transaction, offer, OfferRecord.Rejected, refund: true);
        }
    }

    /// <summary>Ends a pending offer; a refund gives the offerer the amount and its branch the capacity back.</summary>
    public static void Close(SqliteConnection connection, SqliteTransaction transaction, OfferRecord offer, string state, bool refund)
    {
        offer.State = state;
        OfferStore.Offers.Update(connection, transaction, offer);
        // Capacity is freed whether or not a refund is asked for; only the money below depends on
        // that flag.
        if (offer.BranchId is { } branchId)
            AddOfferCapacity(connection, transaction, branchId, -offer.AdminCap);
        // Callers must pass an offer that is still pending: the state is not checked here, so a
        // second call would pay the amount again.
        if (refund && PlayerRepository.FindById(connection, transaction, offer.OffererId) is { } offerer)
        {
            offerer.SoftCurrency += offer.Amount;
            PlayerRepository.Update(connection, transaction, offerer);
        }
    }

    /// <summary>
    /// A positive delta reserves capacity and a negative one frees it. A branch that no longer
    /// exists is skipped silently.
    /// </summary>
    public static void AddAuctionCapacity(SqliteConnection connection, SqliteTransaction transaction, string branchId, int delta)
    {
        if (HoldingsRepository.Branch(connection, transaction, branchId) is not { } branch)
            return;
        // Never drops below zero: 3 in use with a delta of -5 gives 0. There is no upper check
        // against the branch's total, so callers must make it before reserving.
        branch.ConsumedAuctionsAdminCap = Math.Max(0, branch.ConsumedAuctionsAdminCap + delta);
        HoldingsRepository.Branches.Update(connection, transaction, branch);
    }

    /// <summary>
    /// Works like the auction version but on the offers counter; the two are kept apart because
    /// branch answers report them separately.
    /// </summary>
    public static void AddOfferCapacity(SqliteConnection connection, SqliteTransaction transaction, string branchId, int delta)
    {
        if (HoldingsRepository.Branch(connection, transaction, branchId) is not { } branch)
            return;
        branch.ConsumedOffersAdminCap = Math.Max(0, branch.ConsumedOffersAdminCap + delta);
        HoldingsRepository.Branches.Update(connection, transaction, branch);
    }
}
