/*
 * Implements the account game data in memory: the users and credit ids it is handed are appended
 * to lists in order of arrival, the currency is a plain balance, and the rest are fixed or
 * settable values.
 */
using Plotvale.Scripts.Accounts;
using Plotvale.Scripts.Models;

namespace Plotvale.Tests.Accounts;

/// <summary>A game data that remembers what it was given.</summary>
internal sealed class RecordingGameData : IAccountGameData
{
    public List<GameUser> Inits { get; } = [];
    public List<string> RemovedCredits { get; } = [];
    public double HardCurrency { get; set; } = 5000;

    public void Init(GameUser user) => Inits.Add(user);

    public int ACTIVITY_LIMIT { get; set; } = 1;
    public int ACTIVITY_SLOT_COST => 2500;
    public int CREDIT_DURATION_DAYS => 12;
    public float CREDIT_INTEREST => 0.0899f;
    public Credit[] Credits { get; set; } = [];
    public bool HasNewBranch { get; set; }
    public bool LastAuctionWonSeen { get; set; }
    public bool LastAuctionFinishedSeen { get; set; }
    public string ViewedUnlockedPath { get; set; } = "";

    /// <summary>
    /// Subtracts with no floor, so taking 6000 from the initial 5000 leaves -1000.
    /// </summary>
    public void ExtractHardCurrency(double amount) => HardCurrency -= amount;

    public void RemoveCredit(string propertyId) => RemovedCredits.Add(propertyId);
}
