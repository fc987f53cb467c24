/*
 * Builds the starting record of a player in memory, with a fresh id and opening balances; storing
 * it is left to the caller.
 */
namespace Plotvale.LocalBackend.Storage.Players;

/// <summary>What a player starts the game with.</summary>
internal static class NewPlayer
{
    public const double StartingSoftCurrency = 25_000;
    public const double StartingHardCurrency = 100;

    public static PlayerRecord Create(string accountId, string nickName, DateTimeOffset now)
    {
        var id = Ids.NewId();
        // A null or blank nickname becomes "Player" plus the id's first five digits: 3fa9c...
        // gives Player3fa9c.
        return new PlayerRecord
        {
            Id = id,
            AccountId = accountId,
            NickName = string.IsNullOrWhiteSpace(nickName) ? "Player" + id[..5] : nickName,
            SoftCurrency = StartingSoftCurrency,
            HardCurrency = StartingHardCurrency,
            Level = 1,
            ShowTutorial = true,
            VaultLevel = 1,
            CreatedAt = now,
        };
    }
}
