namespace Plotvale.Scripts.Properties.Bought;

/// <summary>What closing a bought window leads on to, by the number of purchases counted so far.</summary>
public enum BoughtFollowUp
{
    None,
    Rate,
    UpgradeHighlight,
}

public static class BoughtFollowUps
{
    /// <summary>Every second purchase from the sixth asks for a rating until the player rated; the second shows the upgrades.</summary>
    public static BoughtFollowUp After(int purchases, bool ratedUs) =>
        purchases % 2 == 0 && purchases >= 6 && !ratedUs ? BoughtFollowUp.Rate
        : purchases == 2 ? BoughtFollowUp.UpgradeHighlight
        : BoughtFollowUp.None;
}
