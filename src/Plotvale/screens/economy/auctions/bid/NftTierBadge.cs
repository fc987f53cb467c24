using Plotvale.Engine;

namespace Plotvale.Scripts.Auctions.Bid;

/// <summary>The tier of a tokenised property: one prepared badge per tier, and none for tier 0.</summary>
public sealed class NftTierBadge : Behaviour
{
    [Serializable]
    public sealed class TierBadge
    {
        public int Tier;
        public GameObject? badge;
    }

    public List<TierBadge> tierBadges = [];

    /// <summary>Tier 0 hides the badge; any other shows its own entry, if the badge has one.</summary>
    public void Setup(int tier)
    {
        GameObject.SetActive(tier != 0);
        if (tier == 0)
            return;
        foreach (var entry in tierBadges)
            entry.badge?.SetActive(entry.Tier == tier);
    }
}
