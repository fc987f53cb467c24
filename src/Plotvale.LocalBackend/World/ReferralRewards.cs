using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// What an invitation pays: the inviter's reward when the invited friend joins, and a reward for both when the
/// friend reaches <see cref="RewardLevel"/>, each once. Experience is gained through <see cref="GainExperience"/>,
/// so every way of levelling up pays it alike.
/// </summary>
internal static class ReferralRewards
{
    public const int RewardLevel = 5;

    /// <summary>Hard currency the inviter gets when the friend joins.</summary>
    public const double InviterOnJoin = 20;

    /// <summary>Hard currency each of the two gets when the friend reaches <see cref="RewardLevel"/>.</summary>
    public const double BothAtRewardLevel = 50;

    /// <summary>Adds the experience and the level it brings; the caller saves <paramref name="player"/>.</summary>
    public static void GainExperience(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, double amount)
    {
        player.Experience += amount;
        player.Level = Math.Max(player.Level, LevelTable.LevelFor(player.Experience));
        if (player.Level < RewardLevel || player.ReferralUser is not { } inviterId
            || connection.Execute(transaction, "INSERT OR IGNORE INTO referral_rewards (referred_id) VALUES ($id);", ("$id", player.Id)) != 1)
            return;
        player.HardCurrency += BothAtRewardLevel;
        if (inviterId != player.Id && PlayerRepository.FindById(connection, transaction, inviterId) is { } inviter)
        {
            inviter.HardCurrency += BothAtRewardLevel;
            PlayerRepository.Update(connection, transaction, inviter);
        }
    }
}
