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
    ];
}
