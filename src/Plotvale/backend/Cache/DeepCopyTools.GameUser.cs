/*
 * Copies a player field by field into a new object, so that assigning to the copy's fields leaves
 * the source as it was. The populate flag decides whether chains, the second random event and
 * credits come along; they are copied through the other DeepCopy overloads with populate off, so
 * copying goes no deeper than those overloads do by themselves.
 */
using System.Diagnostics.CodeAnalysis;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Cache;

public static partial class DeepCopyTools
{
    /// <summary>
    /// The player's balances, progress and identity. Chain income, vehicles, referral, bundles, social flags,
    /// unlocked pictures, wallet and federated id are not carried.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static GameUser? DeepCopy(GameUser? value, bool populate)
    {
        if (value is null)
            return null;
        // Without populate, chains is empty and the event and credits are null even when the
        // source has them, so a reader of such a copy cannot take that as proof that the player
        // has none. With populate, null chains still become an empty array.
        return new GameUser
        {
            _id = value._id,
            userID = value.userID,
            userSessionId = value.userSessionId,
            profilePicturePath = value.profilePicturePath,
            nickName = value.nickName,
            firstName = value.firstName,
            email = value.email,
            softCurrency = value.softCurrency,
            hardCurrency = value.hardCurrency,
            level = value.level,
            experience = value.experience,
            hourlyIncome = value.hourlyIncome,
            firebaseToken = value.firebaseToken,
            fbId = value.fbId,
            propertiesCount = value.propertiesCount,
            branchesCount = value.branchesCount,
            lastAuctionWon = value.lastAuctionWon,
            lastAuctionWonSeen = value.lastAuctionWonSeen,
            tutorialCurrentStep = value.tutorialCurrentStep,
            showTutorial = value.showTutorial,
            totalValue = value.totalValue,
            hasNewBranch = value.hasNewBranch,
            vaultLevel = value.vaultLevel,
            vaultPercentage = value.vaultPercentage,
            lang = value.lang,
            game = value.game,
            lastAuctionFinished = value.lastAuctionFinished,
            lastAuctionFinishedSeen = value.lastAuctionFinishedSeen,
            isFake = value.isFake,
            activityLimit = value.activityLimit,
            chains = populate ? DeepCopy(value.chains ?? [], false) : [],
            secondRandomEvent = populate ? DeepCopy(value.secondRandomEvent, false) : null,
            credits = populate ? DeepCopy(value.credits, false) : null,
        };
    }
}
