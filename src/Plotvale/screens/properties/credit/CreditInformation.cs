/*
 * Carries a credit's figures, requirement results and pictures from the calculator and validator
 * to the view. Of reads them all once into init-only properties, so the values shown stay the same
 * even if the player's money or credits change afterwards.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>What the request credit window shows, filled once by its presenter.</summary>
public sealed class CreditInformation
{
    public double InitialAmount { get; init; }
    /// <summary>
    /// The calculator gives -1 here when the due could not be worked out, for example with a
    /// duration of zero days.
    /// </summary>
    public double DailyCost { get; init; }
    public double CreditPaymentCapacity { get; init; }
    /// <summary>
    /// Supplied by the caller of Of, whereas ThirdRequirementCompleted comes from the validator's
    /// own count of the game data's credits.
    /// </summary>
    public int CreditsTaken { get; init; }
    public int MaxCreditsAllowed { get; init; }
    public bool FirstRequirementCompleted { get; init; }
    public bool SecondRequirementCompleted { get; init; }
    public bool ThirdRequirementCompleted { get; init; }
    public bool IsCreditValid { get; init; }
    /// <summary>
    /// Down payment plus the rest with interest. With the fallback factors, a property worth
    /// 100,000 gives 30,000 down and 70,000 × 1.0899 = 76,293 in dues, so about 106,293.
    /// </summary>
    public double TotalCost { get; init; }
    public Sprite? CategoryIcon { get; init; }
    public Sprite? BuildingImage { get; init; }
    public string PropertyName { get; init; } = "";

    /// <summary>The figures and requirements of a credit worked out for a property, with its pictures and name.</summary>
    public static CreditInformation Of(CreditCalculator calculator, CreditValidator validator, int creditsTaken,
        Sprite? categoryIcon, Sprite? buildingImage, string propertyName) => new()
    {
        InitialAmount = calculator.InitialAmount,
        DailyCost = calculator.DailyCost,
        CreditPaymentCapacity = calculator.CreditPaymentCapacity,
        CreditsTaken = creditsTaken,
        MaxCreditsAllowed = GameData.Instance?.MAX_CREDITS_COUNT ?? 3,
        FirstRequirementCompleted = validator.IsValidFirstRequirement,
        SecondRequirementCompleted = validator.IsValidSecondRequirement,
        ThirdRequirementCompleted = validator.IsValidThirdRequirement,
        IsCreditValid = validator.IsCreditValid,
        TotalCost = calculator.TotalAmount,
        CategoryIcon = categoryIcon,
        BuildingImage = buildingImage,
        PropertyName = propertyName,
    };
}
