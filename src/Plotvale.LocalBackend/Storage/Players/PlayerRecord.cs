namespace Plotvale.LocalBackend.Storage.Players;

/// <summary>The game record of one player (what the client calls the game user).</summary>
internal sealed class PlayerRecord
{
    public string Id { get; set; } = "";
    public string AccountId { get; set; } = "";
    public string DeviceId { get; set; } = "";
    public string FirebaseToken { get; set; } = "";
    public string Game { get; set; } = "";
    public string Lang { get; set; } = "";
    public string FbId { get; set; } = "";
    public string FirebaseId { get; set; } = "";
    public string NickName { get; set; } = "";
    public string FirstName { get; set; } = "";
    public string Email { get; set; } = "";
    public string ProfilePicturePath { get; set; } = "";
    public double SoftCurrency { get; set; }
    public double HardCurrency { get; set; }
    public int Level { get; set; } = 1;
    public double Experience { get; set; }
    public int TutorialCurrentStep { get; set; }
    public bool ShowTutorial { get; set; } = true;
    public bool HasNewBranch { get; set; }
    public int VaultLevel { get; set; } = 1;
    public int VaultPercentage { get; set; }
    public string? ReferralUser { get; set; }
    public string? LastAuctionWon { get; set; }
    public bool LastAuctionWonSeen { get; set; } = true;
    public string? LastAuctionFinished { get; set; }
    public bool LastAuctionFinishedSeen { get; set; } = true;
    public bool FollowingUsOnDiscord { get; set; }
    public bool RatedUs { get; set; }
    public bool FollowingUsOnTelegram { get; set; }
    public string Wallet { get; set; } = "";
    public double? Longitude { get; set; }
    public double? Latitude { get; set; }
    /// <summary>Start positions handed over at creation, as the JSON array the client sent.</summary>
    public string StartPoints { get; set; } = "[]";
    public int ProfilePhotoIndex { get; set; }
    public int BackgroundPhotoIndex { get; set; }
    public string CountryCode { get; set; } = "";
    public DateTimeOffset CreatedAt { get; set; }
}
