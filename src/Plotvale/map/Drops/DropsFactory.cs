using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tools.RenderingTool;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.UI.Drops;

/// <summary>
/// Composes a property's map marker from layered sprites, once per distinct <see cref="DropDesign"/>.
/// The colours and sprites are set up as content.
/// </summary>
public sealed partial class DropsFactory : IDropsFactory
{
    public const int TestUserUnlockLevel = 5;

    public Color _externalBorderColorOccupiedByOtherUser;
    public Color _externalBorderColorOccupiedByThisUser;
    public Color _externalBorderColorBlockedWithoutOwner;
    public Color _categoryOccupiedColor;
    public Color _categoryLockedColor;
    public Color _nftLabelColorOccupiedByOtherUser;
    public Color _nftLabelColorOccupiedByThisUser;
    public Color _nftLabelColorBlockedWithoutOwner;
    public Color _nftLabelColorUnblockedWithoutOwner;
    public Color _fillerColorOccupiedByOtherUser;
    public Color _fillerColorOccupiedByThisUser;
    public Color _fillerColorBlockedWithoutOwner;
    public Color _fillerColorUnblockedWithoutOwner;
    private Color _externalBorderFinalColor;
    private Color _nftLabelFinalColor;
    private Color _fillingFinalColor;
    public Sprite? baseSprite;
    public Sprite? filling;
    public Sprite? externalBorder;
    public Sprite? internalBorder;
    public Sprite? NFTtext;
    public Sprite? NFTLabel;
    public Sprite[] starsSprites = [];
    public Sprite[] nftTierBorderSprites = [];
    public CategoryAssetsProvider? categoryAssetsProvider;
    public Sprite? locked;
    private readonly Dictionary<DropDesign, Texture2D> dropCache = [];

    private readonly Func<string, int?> _requiredLevelOf;
    private readonly Func<string?> _localUserId;
    private readonly Func<int> _localLevel;

    /// <param name="requiredLevelOf">The level a category id needs, or none; the category repository by default.</param>
    /// <param name="localUserId">The local player's id; the stored sign-in id by default.</param>
    /// <param name="localLevel">The local player's level; the local user's by default.</param>
    public DropsFactory(Func<string, int?>? requiredLevelOf = null, Func<string?>? localUserId = null, Func<int>? localLevel = null)
    {
        _requiredLevelOf = requiredLevelOf ?? (id => API.Instance?.Category.GetCategoryById(id)?.RequiredLevel);
        _localUserId = localUserId ?? (() => GameData.LocalUserID);
        _localLevel = localLevel ?? (() => GameData.LocalUser?.level ?? 0);
    }

    public Texture2D? GetDropTexture(Property property) => GetDropTexture(property, false, null);

    /// <summary>With <paramref name="testingUser"/>, the level lock is judged against <paramref name="testUser"/>.</summary>
    public Texture2D? GetDropTexture(Property property, bool testingUser, GameUser? testUser)
    {
        ArgumentNullException.ThrowIfNull(property);
        return GetDropTexture(GetDesign(property, testingUser, testUser));
    }

    /// <summary>The drop of a design, composed on first use; markers that are no property (clusters, branches) ask by design.</summary>
    public Texture2D? GetDropTexture(DropDesign design)
    {
        if (dropCache.TryGetValue(design, out var cached))
            return cached;
        if (baseSprite is null)
        {
            Log.Warning("[DropsFactory] No base sprite: the drop cannot be composed.");
            return null;
        }

        var assets = categoryAssetsProvider?.GetCategoryAssets(design.category);
        // Composed in one buffer of bytes: a texture is made only of the finished drop.
        var drop = PixelCanvas.Of(baseSprite);
        SetBordersAndFilling(drop, design, assets);
        SetCategoryIcon(drop, design, assets);
        if (design.isNFT)
        {
            SetNFTTier(drop, design);
            SetNFTLabel(drop, design);
        }
        if (design.rentState != RentState.WithoutOwner)
            SetStars(drop, design);

        var texture = drop.ToTexture();
        dropCache[design] = texture;
        return texture;
    }

    public DropDesign GetDesign(Property property, bool testingUser, GameUser? testUser)
    {
        ArgumentNullException.ThrowIfNull(property);
        var categoryId = property.CategoryId;
        var category = string.IsNullOrEmpty(categoryId) ? default : categoryId.ToCategoryType();
        var requiredLevel = string.IsNullOrEmpty(categoryId) ? null : _requiredLevelOf(categoryId);
        var belowRequired = requiredLevel.HasValue && _localLevel() < requiredLevel.Value;
        var isLocked = testingUser && testUser is not null ? testUser.level < TestUserUnlockLevel : belowRequired;
        var localId = _localUserId();
        var rentState = OccupancyOf(property.RenterId, localId);
        if (!property.IsNft)
            return new DropDesign(rentState, NFTState.OccupiedByOtherUser, category, isLocked, false, false, 0, property.Level);

        var nftState = (NFTState)OccupancyOf(property.OwnerId, localId);
        var isNFTLocked = property.Available is not { } available || (belowRequired && !available);
        return new DropDesign(rentState, nftState, category, isLocked, isNFTLocked, true, property.Tier, property.Level);
    }

    private static RentState OccupancyOf(string? userId, string? localUserId)
    {
        if (string.IsNullOrEmpty(userId))
            return RentState.WithoutOwner;
        return string.Equals(userId, localUserId, StringComparison.Ordinal) ? RentState.OccupiedByThisUser : RentState.OccupiedByOtherUser;
    }
}
