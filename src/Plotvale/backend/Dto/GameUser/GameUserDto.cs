/*
 * Carries a player's record from JSON into code: System.Text.Json fills each property from the key
 * in its attribute, and nothing here checks or computes a value. A missing key leaves the property
 * at its initial value, so a number reads 0, a flag false, and a nullable text, number or array
 * null. A JSON null is accepted only by the nullable properties; for a plain number or flag the
 * default reader throws.
 */
using Plotvale.Scripts.Backend.Dto.Vehicles;
using Plotvale.Scripts.Models;
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Dto.GameUser;

/// <summary>One player as the backend sends it.</summary>
public class GameUserDto
{
    [JsonPropertyName("_id")]
    public string? ID { get; set; }

    /// <summary>
    /// A second id beside ID, under its own key. Keys are matched by letter case by default, so the
    /// capital "ID" in "userID" matters.
    /// </summary>
    [JsonPropertyName("userID")]
    public string? UserID { get; set; }

    [JsonPropertyName("profilePicturePath")]
    public string? ProfilePicturePath { get; set; }

    [JsonPropertyName("nickName")]
    public string? NickName { get; set; }

    [JsonPropertyName("firstName")]
    public string? FirstName { get; set; }

    [JsonPropertyName("email")]
    public string? Email { get; set; }

    [JsonPropertyName("softCurrency")]
    public double SoftCurrency { get; set; }

    [JsonPropertyName("hardCurrency")]
    public double HardCurrency { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    [JsonPropertyName("experience")]
    public double Experience { get; set; }

    [JsonPropertyName("hourlyIncome")]
    public double HourlyIncome { get; set; }

    [JsonPropertyName("chainsHourlyIncome")]
    public double ChainsHourlyIncome { get; set; }

    [JsonPropertyName("fbId")]
    public string? FacebookID { get; set; }

    [JsonPropertyName("propertiesCount")]
    public int PropertiesCount { get; set; }

    [JsonPropertyName("branchesCount")]
    public int BranchesCount { get; set; }

    [JsonPropertyName("lastAuctionWon")]
    public string? LastAuctionWon { get; set; }

    /// <summary>
    /// False also when the key is missing, so read it together with LastAuctionWon: only with an id
    /// there does false point to an unseen win.
    /// </summary>
    [JsonPropertyName("lastAuctionWonSeen")]
    public bool LastAuctionWonSeen { get; set; }

    [JsonPropertyName("tutorialCurrentStep")]
    public int TutorialCurrentStep { get; set; }

    [JsonPropertyName("showTutorial")]
    public bool ShowTutorial { get; set; }

    [JsonPropertyName("totalValue")]
    public double TotalValue { get; set; }

    [JsonPropertyName("chains")]
    public Chain[]? Chains { get; set; }

    /// <summary>
    /// The attribute alone decides the JSON key, so the unusual lower-case property name has no
    /// effect on reading.
    /// </summary>
    [JsonPropertyName("chainsHourlyIncomeByCategory")]
    public ChainByCategoryDTO[]? chainsByCategory { get; set; }

    [JsonPropertyName("secondRandomEvent")]
    public RandomEventDto? SecondRandomEvent { get; set; }

    [JsonPropertyName("vehicles")]
    public VehicleDto[]? Vehicles { get; set; }

    [JsonPropertyName("referralUser")]
    public string? ReferralUser { get; set; }

    [JsonPropertyName("hasNewBranch")]
    public bool HasNewBranch { get; set; }

    [JsonPropertyName("vaultLevel")]
    public int VaultLevel { get; set; }

    /// <summary>
    /// A whole number: the default reader throws on a fraction such as 12.5 rather than rounding
    /// it.
    /// </summary>
    [JsonPropertyName("vaultPercentage")]
    public int VaultPercentage { get; set; }

    [JsonPropertyName("lang")]
    public string? Language { get; set; }

    [JsonPropertyName("game")]
    public string? Game { get; set; }

    [JsonPropertyName("lastAuctionFinished")]
    public string? LastAuctionFinished { get; set; }

    /// <summary>
    /// Goes with LastAuctionFinished as LastAuctionWonSeen goes with LastAuctionWon; the two pairs
    /// are independent.
    /// </summary>
    [JsonPropertyName("lastAuctionFinishedSeen")]
    public bool LastAuctionFinishedSeen { get; set; }

    [JsonPropertyName("credits")]
    public CreditDto[]? Credits { get; set; }

    [JsonPropertyName("purchasedBundles")]
    public string[]? PurchasedBundles { get; set; }

    [JsonPropertyName("followingUsOnDiscord")]
    public bool FollowingUsOnDiscord { get; set; }

    [JsonPropertyName("ratedUs")]
    public bool RatedUs { get; set; }

    [JsonPropertyName("followingUsOnTelegram")]
    public bool FollowingUsOnTelegram { get; set; }

    [JsonPropertyName("firebaseId")]
    public string? FirebaseId { get; set; }

    /// <summary>A new record starts with the empty text, so an absent key gives "" rather than null.</summary>
    [JsonPropertyName("wallet")]
    public string Wallet { get; set; } = "";

    [JsonPropertyName("unlockedProfilePhotoIndexes")]
    public int[]? UnlockedProfilePhotoIndexes { get; set; }

    [JsonPropertyName("unlockedBackgroundPhotoIndexes")]
    public int[]? UnlockedBackgroundPhotoIndexes { get; set; }

    /// <summary>The workers the player has now; absent from servers that do not tell it.</summary>
    [JsonPropertyName("activityLimit")]
    public int? ActivityLimit { get; set; }
}
