namespace Plotvale.LocalBackend.Storage.Auctions;

/// <summary>Auctions of properties: who offered, who bid best and how it ended.</summary>
internal sealed class AuctionTables : ITableSet
{
    public string Domain => "auctions";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS auctions (
            id TEXT PRIMARY KEY,
            owner_id TEXT NOT NULL,
            property_id TEXT NOT NULL,
            category TEXT NOT NULL,
            initial_value REAL NOT NULL,
            best_bidder_id TEXT,
            best_bid REAL,
            bids_count INTEGER NOT NULL,
            state TEXT NOT NULL,
            expiration TEXT NOT NULL
        );
        """,
        // The branch capacity the best bid holds while the auction runs; released on outbid or settlement.
        """
        CREATE TABLE IF NOT EXISTS auction_reservations (
            auction_id TEXT PRIMARY KEY,
            branch_id TEXT NOT NULL,
            admin_cap INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS offers (
            id TEXT PRIMARY KEY,
            offerer_id TEXT NOT NULL,
            offered_id TEXT NOT NULL,
            property_id TEXT NOT NULL,
            amount REAL NOT NULL,
            state TEXT NOT NULL,
            start_date TEXT NOT NULL,
            expiration TEXT NOT NULL,
            branch_id TEXT,
            admin_cap INTEGER NOT NULL
        );
        """,
        // The neighbours made for a player at creation; they sell and make offers near them.
        """
        CREATE TABLE IF NOT EXISTS market_neighbours (
            player_id TEXT NOT NULL,
            neighbour_id TEXT NOT NULL,
            offer_seeded INTEGER NOT NULL,
            PRIMARY KEY (player_id, neighbour_id)
        );
        """,
    ];
}
