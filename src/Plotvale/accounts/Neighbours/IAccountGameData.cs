using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Accounts;

/// <summary>
/// What the account and credit code needs of the global game data. Seam until the game data lands: it
/// implements this and sets <see cref="AccountGameData.Current"/> while it exists in the scene.
/// </summary>
public interface IAccountGameData
{
    /// <summary>Copies the user's values into the game data and announces them.</summary>
    void Init(GameUser user);

    int ACTIVITY_LIMIT { get; set; }

    int ACTIVITY_SLOT_COST { get; }

    int CREDIT_DURATION_DAYS { get; }

    float CREDIT_INTEREST { get; }

    Credit[] Credits { get; }

    bool HasNewBranch { get; set; }

    bool LastAuctionWonSeen { get; set; }

    bool LastAuctionFinishedSeen { get; set; }

    /// <summary>The file of viewed unlocks that the log-out deletes.</summary>
    string ViewedUnlockedPath { get; }

    void ExtractHardCurrency(double amount);

    void RemoveCredit(string propertyId);
}
