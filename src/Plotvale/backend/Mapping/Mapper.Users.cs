/*
 * Turns user records into the full GameUser model and into two smaller business cards.
 * GetGameUserFrom is the widest: it also converts the nested chains, random event, vehicles and
 * credits through their own methods. The ranking code reuses it for ranked users. The cards are
 * flat copies, so they need no nested conversion.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static GameUser? GetGameUserFrom(GameUserDto? dto)
    {
        if (dto is null)
            return null;
        // Two rules apply to the fields. Most texts fall back to empty, so they can be compared
        // without a null check, while Wallet, chains, purchasedBundles, the unlocked photo indexes
        // and activityLimit are copied as they are. Keep the matching rule when adding a field.
        // For a missing nested record, secondRandomEvent stays null, but chainsByCategory becomes
        // an empty array.
        return new GameUser
        {
            _id = dto.ID ?? "",
            Wallet = dto.Wallet,
            userID = dto.UserID ?? "",
            profilePicturePath = dto.ProfilePicturePath ?? "",
            nickName = dto.NickName ?? "",
            firstName = dto.FirstName ?? "",
            email = dto.Email ?? "",
            softCurrency = dto.SoftCurrency,
            hardCurrency = dto.HardCurrency,
            level = dto.Level,
            experience = dto.Experience,
            hourlyIncome = dto.HourlyIncome,
            chainsHourlyIncome = dto.ChainsHourlyIncome,
            fbId = dto.FacebookID ?? "",
            propertiesCount = dto.PropertiesCount,
            branchesCount = dto.BranchesCount,
            lastAuctionWon = dto.LastAuctionWon ?? "",
            lastAuctionWonSeen = dto.LastAuctionWonSeen,
            tutorialCurrentStep = dto.TutorialCurrentStep,
            showTutorial = dto.ShowTutorial,
            totalValue = dto.TotalValue,
            chains = dto.Chains,
            referralUser = dto.ReferralUser ?? "",
            hasNewBranch = dto.HasNewBranch,
            vaultLevel = dto.VaultLevel,
            vaultPercentage = dto.VaultPercentage,
            lang = dto.Language ?? "",
            game = dto.Game ?? "",
            lastAuctionFinished = dto.LastAuctionFinished ?? "",
            lastAuctionFinishedSeen = dto.LastAuctionFinishedSeen,
            purchasedBundles = dto.PurchasedBundles,
            followingUsOnDiscord = dto.FollowingUsOnDiscord,
            ratedUs = dto.RatedUs,
            followingUsOnTelegram = dto.FollowingUsOnTelegram,
            FirebaseID = dto.FirebaseId ?? "",
            unlockedProfilePhotoIndexes = dto.UnlockedProfilePhotoIndexes,
            unlockedBackgroundPhotoIndexes = dto.UnlockedBackgroundPhotoIndexes,
            activityLimit = dto.ActivityLimit,
            chainsByCategory = GetChainsByCategoryFrom(dto.chainsByCategory),
            secondRandomEvent = GetRandomEventFrom(dto.SecondRandomEvent),
            vehicles = GetVehiclesDatasFrom(dto.Vehicles),
            credits = GetCreditsFrom(dto.Credits),
        };
    }

    /// <summary>
    /// ConvertAll keeps length and order, so a null entry stays a null slot; the ! hides that from
    /// the compiler.
    /// </summary>
    public static ChainByCategory[] GetChainsByCategoryFrom(ChainByCategoryDTO[]? dtos) =>
        dtos is null ? [] : Array.ConvertAll(dtos, d => GetChainByCategoryFrom(d)!);

    /// <summary>
    /// Only the id has a fallback; the income and the property count come straight from the record.
    /// </summary>
    public static ChainByCategory? GetChainByCategoryFrom(ChainByCategoryDTO? dto) =>
        dto is null ? null : new ChainByCategory { id = dto.ID ?? "", chainHourlyIncome = dto.ChainHourlyIncome, propertiesCount = dto.PropertiesCount };

    /// <summary>
    /// Networth is not copied, because the card adds PropertiesValue and SoftCurrency itself; both
    /// must be set here for it to be right. Chains and ChainsHourlyIncomeByCategory are not filled
    /// by this method and stay null. Texts and Sections keep a null from the record, unlike in
    /// GetGameUserFrom.
    /// </summary>
    public static UserBusinessCard? GetUserBusinessCard(BussinessCardDto? dto) =>
        dto is null ? null : new UserBusinessCard
        {
            UserId = dto.UserId,
            Level = dto.Level,
            Sections = dto.Sections,
            NickName = dto.NickName,
            BranchesCount = dto.BranchesCount,
            SoftCurrency = dto.SoftCurrency,
            HourlyIncome = dto.HourlyIncome,
            PropertiesValue = dto.PropertiesValue,
            ChainsHourlyIncome = dto.ChainsHourlyIncome,
            CountryCode = dto.CountryCode,
            ProfilePhotoIndex = dto.ProfilePhotoIndex,
            BackgroundPhotoIndex = dto.BackgroundPhotoIndex,
            RentedPropertiesCount = dto.RentedPropertiesCount,
            GlobalRankPosition = dto.GlobalRankPosition,
            LocalRankPosition = dto.LocalRankPosition,
            OwnedPropertiesCount = dto.OwnedPropertiesCount,
        };

    /// <summary>
    /// Carries identity, level, photos and country, but no money or ranking figures; a null name or
    /// country code stays null.
    /// </summary>
    public static MiniUserBusinessCard? GetMiniUserBusinessFrom(MiniUserBusinessCardDto? dto) =>
        dto is null ? null : new MiniUserBusinessCard
        {
            UserId = dto.UserId,
            NickName = dto.NickName,
            Level = dto.Level,
            ProfilePhotoIndex = dto.ProfilePhotoIndex,
            BackgroundPhotoIndex = dto.BackgroundPhotoIndex,
            CountryCode = dto.CountryCode,
        };
}
