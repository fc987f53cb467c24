/*
 * Carries a category's values as plain properties without checks: the nullable numbers keep a
 * missing value apart from zero, while texts start empty and the other numbers start at 0.
 */
namespace Plotvale.Scripts.Models;

/// <summary>A property category as the backend describes it.</summary>
public class Category
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public double HourlyIncome { get; set; }
    public int BlockChainId { get; set; }
    public string NameOffChain { get; set; } = "";
    public double? Base { get; set; }
    public double? CheckInMultiplier { get; set; }
    public int? RequiredLevel { get; set; }
    public int? RequestedAdminCap { get; set; }
    public string FoursquareCategories { get; set; } = "";
}
