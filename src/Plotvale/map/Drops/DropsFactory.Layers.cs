using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Tools.RenderingTool;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.UI.Drops;

// The composition steps; each answers a new texture and leaves the one it was given alone.
public sealed partial class DropsFactory
{
    public Texture2D SetBordersAndFilling(Texture2D texture, DropDesign design, CategoryAssets? assets)
    {
        var drawInternal = true;
        switch (design.rentState)
        {
            case RentState.WithoutOwner when design.isLocked:
                _fillingFinalColor = _fillerColorBlockedWithoutOwner;
                _externalBorderFinalColor = _externalBorderColorBlockedWithoutOwner;
                break;
            case RentState.WithoutOwner:
                _fillingFinalColor = _fillerColorUnblockedWithoutOwner;
                _externalBorderFinalColor = assets?.color ?? Color.white;
                drawInternal = false;
                break;
            case RentState.OccupiedByThisUser:
                _fillingFinalColor = _fillerColorOccupiedByThisUser;
                _externalBorderFinalColor = _externalBorderColorOccupiedByThisUser;
                break;
            default:
                _fillingFinalColor = _fillerColorOccupiedByOtherUser;
                _externalBorderFinalColor = _externalBorderColorOccupiedByOtherUser;
                break;
        }

        var result = Lay(texture, filling, t => TextureCompounder.ReplaceColor(t, _fillingFinalColor));
        result = Over(texture, result, externalBorder, t => TextureCompounder.ReplaceColor(t, _externalBorderFinalColor));
        if (drawInternal)
            result = Over(texture, result, internalBorder, t => TextureCompounder.ReplaceColor(t, Color.white));
        return result;
    }

    public Texture2D SetCategoryIcon(Texture2D texture, DropDesign design, CategoryAssets? assets)
    {
        if (categoryAssetsProvider is null)
        {
            Log.Info("its null!");
            return texture;
        }
        if (design.category == CategoryType.NONE)
            Log.Info("property category is none!");
        if (assets?.marker.CategoryIcon is not { } icon)
            return texture;

        var color = design.rentState != RentState.WithoutOwner ? _categoryOccupiedColor
            : design.isLocked ? _categoryLockedColor
            : assets.color;
        return Lay(texture, icon, t => TextureCompounder.ReplaceColor(t, color));
    }

    /// <summary>Only a token with an owner shows its tier.</summary>
    public Texture2D SetNFTTier(Texture2D texture, DropDesign design)
    {
        if (design.nftState == NFTState.WithoutOwner)
            return texture;
        return Lay(texture, At(nftTierBorderSprites, design.NFTTier), null);
    }

    public Texture2D SetNFTLabel(Texture2D texture, DropDesign design)
    {
        _nftLabelFinalColor = design.nftState switch
        {
            NFTState.WithoutOwner => design.isNFTLocked ? _nftLabelColorBlockedWithoutOwner : _nftLabelColorUnblockedWithoutOwner,
            NFTState.OccupiedByThisUser => _nftLabelColorOccupiedByThisUser,
            _ => _nftLabelColorOccupiedByOtherUser,
        };
        var result = Lay(texture, NFTLabel, t => TextureCompounder.DyeTexture(t, _nftLabelFinalColor));
        return Over(texture, result, NFTtext, null);
    }

    public Texture2D SetStars(Texture2D texture, DropDesign design) => Lay(texture, At(starsSprites, design.level), null);

    /// <summary>The sprite for a value counted from 1; none outside the array.</summary>
    private static Sprite? At(Sprite[] sprites, int oneBased) =>
        oneBased < 1 || oneBased > sprites.Length ? null : sprites[oneBased - 1];

    /// <summary>Lays a further sprite over an intermediate result, freeing that result but never the step's input.</summary>
    private static Texture2D Over(Texture2D input, Texture2D current, Sprite? sprite, Func<Texture2D, Texture2D>? recolour)
    {
        var next = Lay(current, sprite, recolour);
        if (!ReferenceEquals(next, current) && !ReferenceEquals(current, input))
            current.Dispose();
        return next;
    }

    private static Texture2D Lay(Texture2D behind, Sprite? sprite, Func<Texture2D, Texture2D>? recolour)
    {
        if (sprite is null)
            return behind;
        using var cut = TextureCompounder.ObtainSpriteSubtexture(sprite);
        if (recolour is null)
            return TextureCompounder.OverlapTexture(behind, cut);
        using var coloured = recolour(cut);
        return TextureCompounder.OverlapTexture(behind, coloured);
    }
}
