using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Players;

internal static class PlayerRepository
{
    private delegate void Reader(PlayerRecord player, SqliteDataReader reader, int ordinal);

    private sealed record Column(string Name, Func<PlayerRecord, object?> Get, Reader Set);

    // One list drives SELECT, INSERT and UPDATE so the three can never disagree on a column.
    private static readonly Column[] Columns =
    [
        new("account_id", p => p.AccountId, (p, r, i) => p.AccountId = r.GetString(i)),
        new("device_id", p => p.DeviceId, (p, r, i) => p.DeviceId = r.GetString(i)),
        new("firebase_token", p => p.FirebaseToken, (p, r, i) => p.FirebaseToken = r.GetString(i)),
        new("game", p => p.Game, (p, r, i) => p.Game = r.GetString(i)),
        new("lang", p => p.Lang, (p, r, i) => p.Lang = r.GetString(i)),
        new("fb_id", p => p.FbId, (p, r, i) => p.FbId = r.GetString(i)),
        new("firebase_id", p => p.FirebaseId, (p, r, i) => p.FirebaseId = r.GetString(i)),
        new("nick_name", p => p.NickName, (p, r, i) => p.NickName = r.GetString(i)),
        new("first_name", p => p.FirstName, (p, r, i) => p.FirstName = r.GetString(i)),
        new("email", p => p.Email, (p, r, i) => p.Email = r.GetString(i)),
        new("profile_picture_path", p => p.ProfilePicturePath, (p, r, i) => p.ProfilePicturePath = r.GetString(i)),
        new("soft_currency", p => p.SoftCurrency, (p, r, i) => p.SoftCurrency = r.GetDouble(i)),
        new("hard_currency", p => p.HardCurrency, (p, r, i) => p.HardCurrency = r.GetDouble(i)),
        new("level", p => p.Level, (p, r, i) => p.Level = r.GetInt32(i)),
        new("experience", p => p.Experience, (p, r, i) => p.Experience = r.GetDouble(i)),
        new("tutorial_current_step", p => p.TutorialCurrentStep, (p, r, i) => p.TutorialCurrentStep = r.GetInt32(i)),
        new("show_tutorial", p => p.ShowTutorial, (p, r, i) => p.ShowTutorial = r.GetBoolean(i)),
        new("has_new_branch", p => p.HasNewBranch, (p, r, i) => p.HasNewBranch = r.GetBoolean(i)),
        new("vault_level", p => p.VaultLevel, (p, r, i) => p.VaultLevel = r.GetInt32(i)),
        new("vault_percentage", p => p.VaultPercentage, (p, r, i) => p.VaultPercentage = r.GetInt32(i)),
        new("referral_user", p => p.ReferralUser, (p, r, i) => p.ReferralUser = r.GetNullableString(i)),
        new("last_auction_won", p => p.LastAuctionWon, (p, r, i) => p.LastAuctionWon = r.GetNullableString(i)),
        new("last_auction_won_seen", p => p.LastAuctionWonSeen, (p, r, i) => p.LastAuctionWonSeen = r.GetBoolean(i)),
        new("last_auction_finished", p => p.LastAuctionFinished, (p, r, i) => p.LastAuctionFinished = r.GetNullableString(i)),
        new("last_auction_finished_seen", p => p.LastAuctionFinishedSeen, (p, r, i) => p.LastAuctionFinishedSeen = r.GetBoolean(i)),
        new("following_discord", p => p.FollowingUsOnDiscord, (p, r, i) => p.FollowingUsOnDiscord = r.GetBoolean(i)),
        new("rated_us", p => p.RatedUs, (p, r, i) => p.RatedUs = r.GetBoolean(i)),
        new("following_telegram", p => p.FollowingUsOnTelegram, (p, r, i) => p.FollowingUsOnTelegram = r.GetBoolean(i)),
        new("wallet", p => p.Wallet, (p, r, i) => p.Wallet = r.GetString(i)),
        new("longitude", p => p.Longitude, (p, r, i) => p.Longitude = r.IsDBNull(i) ? null : r.GetDouble(i)),
        new("latitude", p => p.Latitude, (p, r, i) => p.Latitude = r.IsDBNull(i) ? null : r.GetDouble(i)),
        new("start_points", p => p.StartPoints, (p, r, i) => p.StartPoints = r.GetString(i)),
        new("profile_photo_index", p => p.ProfilePhotoIndex, (p, r, i) => p.ProfilePhotoIndex = r.GetInt32(i)),
        new("background_photo_index", p => p.BackgroundPhotoIndex, (p, r, i) => p.BackgroundPhotoIndex = r.GetInt32(i)),
        new("country_code", p => p.CountryCode, (p, r, i) => p.CountryCode = r.GetString(i)),
        new("created_at", p => p.CreatedAt.ToString("O"), (p, r, i) => p.CreatedAt = DateTimeOffset.Parse(r.GetString(i), CultureInfo.InvariantCulture)),
    ];

    private static readonly string SelectSql = "SELECT id, " + string.Join(", ", Columns.Select(c => c.Name)) + " FROM players WHERE ";
    private static readonly string InsertSql =
        "INSERT INTO players (id, " + string.Join(", ", Columns.Select(c => c.Name)) + ") VALUES ($id, " +
        string.Join(", ", Columns.Select(c => "$" + c.Name)) + ");";
    private static readonly string UpdateSql =
        "UPDATE players SET " + string.Join(", ", Columns.Select(c => $"{c.Name} = ${c.Name}")) + " WHERE id = $id;";

    public static PlayerRecord? FindById(SqliteConnection connection, SqliteTransaction? transaction, string id) =>
        FindOne(connection, transaction, "id = $value;", id);

    public static PlayerRecord? FindByAccount(SqliteConnection connection, SqliteTransaction? transaction, string accountId) =>
        FindOne(connection, transaction, "account_id = $value;", accountId);

    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player) =>
        Write(connection, transaction, InsertSql, player);

    public static void Update(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player) =>
        Write(connection, transaction, UpdateSql, player);

    private static void Write(SqliteConnection connection, SqliteTransaction transaction, string sql, PlayerRecord player)
    {
        using var command = connection.Command(transaction, sql, ("$id", player.Id));
        foreach (var column in Columns)
            command.Parameters.AddWithValue("$" + column.Name, column.Get(player) ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    /// <summary>Every stored player; the rankings are computed over them.</summary>
    public static List<PlayerRecord> All(SqliteConnection connection, SqliteTransaction? transaction)
    {
        using var command = connection.Command(transaction, SelectSql + "1 = 1 ORDER BY id;");
        using var reader = command.ExecuteReader();
        var players = new List<PlayerRecord>();
        while (reader.Read())
            players.Add(Read(reader));
        return players;
    }

    private static PlayerRecord Read(SqliteDataReader reader)
    {
        var player = new PlayerRecord { Id = reader.GetString(0) };
        for (var i = 0; i < Columns.Length; i++)
            Columns[i].Set(player, reader, i + 1);
        return player;
    }

    private static PlayerRecord? FindOne(SqliteConnection connection, SqliteTransaction? transaction, string condition, string value)
    {
        using var command = connection.Command(transaction, SelectSql + condition, ("$value", value));
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }
}
