/*
 * Holds the profile figures that Mapper.GetUserBusinessCard copies from the server's record, and
 * derives the net worth from two of them. The class declares no namespace, so code in any
 * namespace can use it without a using line.
 */
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;

/// <summary>A player's business card: the profile summary the headquarters screens show.</summary>
public class UserBusinessCard
{
    public string? UserId { get; set; }
    public SectionsBusinessDto[]? Sections { get; set; }
    public string? NickName { get; set; }
    public int BranchesCount { get; set; }
    public double SoftCurrency { get; set; }
    public double HourlyIncome { get; set; }
    public double ChainsHourlyIncome { get; set; }
    public double PropertiesValue { get; set; }
    public int ProfilePhotoIndex { get; set; }
    public int BackgroundPhotoIndex { get; set; }
    public int RentedPropertiesCount { get; set; }
    public string? CountryCode { get; set; }
    public int Level { get; set; }
    public Chain[]? Chains { get; set; }
    public object? ChainsHourlyIncomeByCategory { get; set; }
    public int GlobalRankPosition { get; set; }
    public int LocalRankPosition { get; set; }
    public int OwnedPropertiesCount { get; set; }

    /// <summary>
    /// Computed on each read, so it follows later changes: properties worth 300 and 50 soft
    /// currency give 350.
    /// </summary>
    public double Networth => PropertiesValue + SoftCurrency;
}
