/*
 * Turns a stored player, plus optional figures worked out elsewhere, into the JSON object the
 * client reads. From is the mapping: it copies the record, blanks the identity fields when the
 * viewer is not the owner, and replaces missing holdings, chains, vehicles or bundles with zeros,
 * empty arrays or starting values. It assigns each property explicitly, so a property added here
 * also needs a line there, or it goes out with its default.
 */
using System.Text.Json.Serialization;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Dto;

/// <summary>One player as the client reads it.</summary>
internal sealed class GameUserDto
{
    [JsonPropertyName("_id")] public string Id { get; init; } = "";
    /// <summary>
    /// Filled from the record's DeviceId, not its Id, and only for the owner; other viewers get an
    /// empty string while "_id" still identifies the player.
    /// </summary>
    [JsonPropertyName("userID")] public string UserId { get; init; } = "";
    [JsonPropertyName("profilePicturePath")] public string ProfilePicturePath { get; init; } = "";
    [JsonPropertyName("nickName")] public string NickName { get; init; } = "";
    [JsonPropertyName("firstName")] public string FirstName { get; init; } = "";
    /// <summary>
    /// Empty for viewers other than the owner, so an empty value here does not prove that the
    /// record has no e-mail.
    /// </summary>
    [JsonPropertyName("email")] public string Email { get; init; } = "";
    [JsonPropertyName("softCurrency")] public double SoftCurrency { get; init; }
    [JsonPropertyName("hardCurrency")] public double HardCurrency { get; init; }
    [JsonPropertyName("level")] public int Level { get; init; }
    [JsonPropertyName("experience")] public double Experience { get; init; }
    /// <summary>
    /// Supplied by the caller, not read from the player record; a call that omits it reports 0.
    /// </summary>
    [JsonPropertyName("hourlyIncome")] public double HourlyIncome { get; init; }
    /// <summary>
    /// The chains' Bonus, sent as its own figure: From does not add it to HourlyIncome. It is 0
    /// when no chains are passed.
    /// </summary>
    [JsonPropertyName("chainsHourlyIncome")] public double ChainsHourlyIncome { get; init; }
    /// <summary>
    /// Owner only, like UserId, Email and FirebaseId; the key stays in the object with an empty
    /// string for others.
    /// </summary>
    [JsonPropertyName("fbId")] public string FbId { get; init; } = "";
    /// <summary>
    /// Comes from the holdings, as does BranchesCount, so 0 means either that the player has none
    /// or that the caller passed no holdings.
    /// </summary>
    [JsonPropertyName("propertiesCount")] public int PropertiesCount { get; init; }
    [JsonPropertyName("branchesCount")] public int BranchesCount { get; init; }
    /// <summary>
    /// Null is passed through from the record rather than turned into an empty string, unlike the
    /// fields that default to "".
    /// </summary>
    [JsonPropertyName("lastAuctionWon")] public string? LastAuctionWon { get; init; }
    [JsonPropertyName("lastAuctionWonSeen")] public bool LastAuctionWonSeen { get; init; }
    [JsonPropertyName("tutorialCurrentStep")] public int TutorialCurrentStep { get; init; }
    [JsonPropertyName("showTutorial")] public bool ShowTutorial { get; init; }
    /// <summary>
    /// With holdings worth 900 and a soft currency of 100 this is 1000. Without holdings it is 0,
    /// not 100, so a caller that needs the worth must pass them even for a player who owns nothing.
    /// Hard currency is not counted.
    /// </summary>
    [JsonPropertyName("totalValue")] public double TotalValue { get; init; }
    /// <summary>
    /// Elements are declared as object, so System.Text.Json writes each one by its runtime type;
    /// changing the class put in here changes the JSON without a compile error.
    /// </summary>
    [JsonPropertyName("chains")] public object[] Chains { get; init; } = [];
    [JsonPropertyName("chainsHourlyIncomeByCategory")] public object[] ChainsHourlyIncomeByCategory { get; init; } = [];
    /// <summary>
    /// Handed in by the caller and passed on as it is; null when there is none to report.
    /// </summary>
    [JsonPropertyName("secondRandomEvent")] public object? SecondRandomEvent { get; init; }
    /// <summary>
    /// A null argument becomes an empty array, so the client gets a list in either case.
    /// </summary>
    [JsonPropertyName("vehicles")] public object[] Vehicles { get; init; } = [];
    [JsonPropertyName("referralUser")] public string? ReferralUser { get; init; }
    [JsonPropertyName("hasNewBranch")] public bool HasNewBranch { get; init; }
    [JsonPropertyName("vaultLevel")] public int VaultLevel { get; init; }
    [JsonPropertyName("vaultPercentage")] public int VaultPercentage { get; init; }
    [JsonPropertyName("lang")] public string Lang { get; init; } = "";
    [JsonPropertyName("game")] public string Game { get; init; } = "";
    [JsonPropertyName("lastAuctionFinished")] public string? LastAuctionFinished { get; init; }
    [JsonPropertyName("lastAuctionFinishedSeen")] public bool LastAuctionFinishedSeen { get; init; }
    [JsonPropertyName("credits")] public object[] Credits { get; init; } = [];
    /// <summary>
    /// Taken from the owned bundles' Names, and empty when no bundles are passed.
    /// </summary>
    [JsonPropertyName("purchasedBundles")] public string[] PurchasedBundles { get; init; } = [];
    [JsonPropertyName("followingUsOnDiscord")] public bool FollowingUsOnDiscord { get; init; }
    [JsonPropertyName("ratedUs")] public bool RatedUs { get; init; }
    [JsonPropertyName("followingUsOnTelegram")] public bool FollowingUsOnTelegram { get; init; }
    [JsonPropertyName("firebaseId")] public string FirebaseId { get; init; } = "";
    [JsonPropertyName("wallet")] public string Wallet { get; init; } = "";
    /// <summary>
    /// Index 0 is the fallback when no bundles are passed. Passed bundles replace this list rather
    /// than extend it, so index 0 is then sent only if their own list contains it.
    /// </summary>
    [JsonPropertyName("unlockedProfilePhotoIndexes")] public int[] UnlockedProfilePhotoIndexes { get; init; } = [0];
    /// <summary>
    /// Follows the same fallback as the profile photos, but from its own list, so the two sets can
    /// differ.
    /// </summary>
    [JsonPropertyName("unlockedBackgroundPhotoIndexes")] public int[] UnlockedBackgroundPhotoIndexes { get; init; } = [0];
    // The workers the player has now (first, level slot, bought one), so a restarted client offers no start the server refuses.
    [JsonPropertyName("activityLimit")] public int? ActivityLimit { get; init; }

    /// <summary>The record as its owner sees it, or as others see it (no e-mail or identity-service ids).</summary>
    /// <remarks>The total value is the player's worth, cash and places together, as the rankings count it.</remarks>
    public static GameUserDto From(PlayerRecord player, bool forOwner, double hourlyIncome = 0, object[]? vehicles = null, PlayerHoldings? holdings = null,
        Storage.Bundles.OwnedBundles? bundles = null, object? secondRandomEvent = null, int? activityLimit = null, PlayerChains? chains = null) => new()
    {
        ActivityLimit = activityLimit,
        PropertiesCount = holdings?.PropertiesCount ?? 0,
        BranchesCount = holdings?.BranchesCount ?? 0,
        TotalValue = holdings is null ? 0 : holdings.TotalValue + player.SoftCurrency,
        ChainsHourlyIncome = chains?.Bonus ?? 0,
        Chains = chains?.Levels ?? [],
        ChainsHourlyIncomeByCategory = chains?.ByCategory ?? [],
        Credits = holdings?.Credits ?? [],
        Id = player.Id,
        SecondRandomEvent = secondRandomEvent,
        UserId = forOwner ? player.DeviceId : "",
        ProfilePicturePath = player.ProfilePicturePath,
        NickName = player.NickName,
        FirstName = player.FirstName,
        Email = forOwner ? player.Email : "",
        SoftCurrency = player.SoftCurrency,
        HardCurrency = player.HardCurrency,
        Level = player.Level,
        Experience = player.Experience,
        HourlyIncome = hourlyIncome,
        Vehicles = vehicles ?? [],
        FbId = forOwner ? player.FbId : "",
        LastAuctionWon = player.LastAuctionWon,
        LastAuctionWonSeen = player.LastAuctionWonSeen,
        TutorialCurrentStep = player.TutorialCurrentStep,
        ShowTutorial = player.ShowTutorial,
        ReferralUser = player.ReferralUser,
        HasNewBranch = player.HasNewBranch,
        VaultLevel = player.VaultLevel,
        VaultPercentage = player.VaultPercentage,
        Lang = player.Lang,
        Game = player.Game,
        LastAuctionFinished = player.LastAuctionFinished,
        LastAuctionFinishedSeen = player.LastAuctionFinishedSeen,
        FollowingUsOnDiscord = player.FollowingUsOnDiscord,
        RatedUs = player.RatedUs,
        FollowingUsOnTelegram = player.FollowingUsOnTelegram,
        FirebaseId = forOwner ? player.FirebaseId : "",
        Wallet = player.Wallet,
        PurchasedBundles = bundles?.Names ?? [],
        UnlockedProfilePhotoIndexes = bundles?.ProfilePhotoIndexes ?? [0],
        UnlockedBackgroundPhotoIndexes = bundles?.BackgroundPhotoIndexes ?? [0],
    };
}
