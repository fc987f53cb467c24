namespace Plotvale.Scripts.Backend.Api;

/// <summary>
/// The upgrade paths and bodies of both client generations. Ids go into paths percent-escaped and into
/// bodies through the JSON encoder, so no id can add a path segment, a query key or a JSON member.
/// </summary>
public static class UpgradeRequests
{
    public const string Upgrades = "/upgrades";

    public static string BuildPropertyUpgradeBody(string? propertyId, string? propertyItemId) =>
        "{\"property\": " + RequestText.JsonString(propertyId) + ", \"propertyItem\": " + RequestText.JsonString(propertyItemId) + "}";

    public static string BranchUpgrades(string? branchId) => "/branches/" + RequestText.Escape(branchId) + "/upgrades";

    public static string BuildBranchUpgradeBody(string? branchItemId) => "{\"branchItem\": " + RequestText.JsonString(branchItemId) + "}";

    public static string ApplyPropertyUpgrade(string? upgradeId, bool hasAd) =>
        PropertyUpgrade(upgradeId) + "/apply?&populate=true&hasAd=" + Flag(hasAd);

    /// <summary>The frame-stepped generation puts the query keys the other way round.</summary>
    public static string ApplyPropertyUpgradeFrameStepped(string? upgradeId, bool hasAd) =>
        PropertyUpgrade(upgradeId) + "/apply?hasAd=" + Flag(hasAd) + "&populate=true";

    public static string ApplyBranchUpgrade(string? branchId, string? upgradeId, bool hasAd) =>
        BranchUpgrade(branchId, upgradeId) + "/apply?&hasAd=" + Flag(hasAd);

    public static string ApplyBranchUpgradeFrameStepped(string? branchId, string? upgradeId, bool hasAd) =>
        BranchUpgrade(branchId, upgradeId) + "/apply?hasAd=" + Flag(hasAd);

    /// <summary>The engine's own request of a branch's apply also asks for the populated answer.</summary>
    public static string ApplyBranchUpgradeWebRequest(string? branchId, string? upgradeId, bool hasAd) =>
        ApplyBranchUpgradeFrameStepped(branchId, upgradeId, hasAd) + "&populate=true";

    public static string AcceleratePropertyUpgrade(string? upgradeId) => PropertyUpgrade(upgradeId) + "/accelerate";

    public static string AccelerateBranchUpgrade(string? branchId, string? upgradeId) => BranchUpgrade(branchId, upgradeId) + "/accelerate";

    private static string PropertyUpgrade(string? upgradeId) => Upgrades + "/" + RequestText.Escape(upgradeId);

    private static string BranchUpgrade(string? branchId, string? upgradeId) => BranchUpgrades(branchId) + "/" + RequestText.Escape(upgradeId);

    private static string Flag(bool value) => value ? "true" : "false";
}
