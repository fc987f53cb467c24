/*
 * Holds one player's data in public fields, with small lookups over the arrays. Strings start
 * empty, while arrays stay null until something fills them, so a reader must allow for both null
 * and empty. The lookups here treat a null array as an empty one. CrashReportKeyManager reads _id
 * and userSessionId and leaves out the tag of one that is empty.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Models;

/// <summary>One player as the client knows it: the local player or another one shown by a screen.</summary>
[Serializable]
public class GameUser
{
    public string _id = "";
    public string userID = "";
    public string userSessionId = "";
    public string profilePicturePath = "";
    public string nickName = "";
    /// <summary>
    /// SecretRedaction masks a JSON member of this name in log text, so a rename that reaches the
    /// JSON needs the same change in its pattern.
    /// </summary>
    public string firstName = "";
    public string email = "";
    public double softCurrency;
    public double hardCurrency;
    public int level;
    public double experience;
    public double hourlyIncome;
    public double chainsHourlyIncome;
    public string firebaseToken = "";
    public string fbId = "";
    public int propertiesCount;
    public int branchesCount;
    public string lastAuctionWon = "";
    public bool lastAuctionWonSeen;
    public int tutorialCurrentStep;
    public bool showTutorial;
    public double totalValue;
    public Chain[]? chains;
    public ChainByCategory[]? chainsByCategory;
    public RandomEvent? secondRandomEvent;
    public VehicleData[]? vehicles;
    public string referralUser = "";
    public bool hasNewBranch;
    public int vaultLevel;
    public int vaultPercentage;
    public string lang = "";
    public string game = "";
    public string lastAuctionFinished = "";
    public bool lastAuctionFinishedSeen;
    public Credit[]? credits;
    public bool isGuest;
    public string[]? purchasedBundles;
    public bool isFake;
    public bool followingUsOnDiscord;
    public bool ratedUs;
    public bool followingUsOnTelegram;
    public int[]? unlockedProfilePhotoIndexes;
    public int[]? unlockedBackgroundPhotoIndexes;
    /// <summary>
    /// Null means no value was set, which is distinct from a limit of 0.
    /// </summary>
    public int? activityLimit;

    public string FirebaseID { get; set; } = "";

    public string Wallet { get; set; } = "";

    /// <summary>The player's chain record of a category, or a zero record for it (not stored).</summary>
    public ChainByCategory GetChainFromCategory(string categoryId)
    {
        // The first match wins if an id occurs twice. On a miss each call makes a new record, so
        // changes to it never reach chainsByCategory.
        var found = chainsByCategory?.FirstOrDefault(c => c.id == categoryId);
        return found ?? new ChainByCategory { id = categoryId, chainHourlyIncome = 0, propertiesCount = 0 };
    }

    /// <summary>
    /// A null array unlocks nothing, so even index 0 counts as locked.
    /// </summary>
    public bool IsAvatarUnlocked(int avatar) => unlockedProfilePhotoIndexes?.Contains(avatar) ?? false;

    public bool IsBackgroundUnlocked(int background) => unlockedBackgroundPhotoIndexes?.Contains(background) ?? false;
}
