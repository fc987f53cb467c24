using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.UI.Drops;

/// <summary>Everything a drop's picture depends on; equal designs share one texture.</summary>
public readonly record struct DropDesign(
    RentState rentState,
    NFTState nftState,
    CategoryType category,
    bool isLocked,
    bool isNFTLocked,
    bool isNFT,
    int NFTTier,
    int level);
