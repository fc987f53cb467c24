/*
 * Turns a drop design into coloured layers on a pixel canvas that already holds the base sprite.
 * Later layers cover earlier ones, so borders and filling come first, then the category icon, the
 * token's tier and label, and the stars. Each step picks a sprite and colour from the factory's
 * content and passes them to Lay, which skips a missing sprite.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Tools.RenderingTool;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.UI.Drops;

// The composition steps, each laying its layers over the drop composed so far.
public sealed partial class DropsFactory
{
    public void SetBordersAndFilling(PixelCanvas drop, DropDesign design, CategoryAssets? assets)
    {
        var drawInternal = true;
        switch (design.rentState)
        {
            // The locked case must stand before the plain one, which would otherwise take locked
            // properties too. The lock matters just for properties without a renter.
            case RentState.WithoutOwner when design.isLocked:
                _fillingFinalColor = _fillerColorBlockedWithoutOwner;
                _externalBorderFinalColor = _externalBorderColorBlockedWithoutOwner;
                break;
            case RentState.WithoutOwner:
                _fillingFinalColor = _fillerColorUnblockedWithoutOwner;
                // A free property wears its category's colour on the border, or white when the
                // category has no assets, and goes without the inner ring.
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

        Lay(drop, filling, layer => layer.ReplaceColor(_fillingFinalColor));
        Lay(drop, externalBorder, layer => layer.ReplaceColor(_externalBorderFinalColor));
        if (drawInternal)
            Lay(drop, internalBorder, layer => layer.ReplaceColor(Color.white));
    }

    public void SetCategoryIcon(PixelCanvas drop, DropDesign design, CategoryAssets? assets)
    {
        if (categoryAssetsProvider is null)
        {
            Log.Info("its null!");
            return;
        }
        // A category of NONE is logged but not stopped; its icon is still laid if its assets have
        // one.
        if (design.category == CategoryType.NONE)
            Log.Info("property category is none!");
        if (assets?.marker.CategoryIcon is not { } icon)
            return;

        // A renter outranks the lock: a rented property gets the occupied colour even when its
        // design is locked.
        var color = design.rentState != RentState.WithoutOwner ? _categoryOccupiedColor
            : design.isLocked ? _categoryLockedColor
            : assets.color;
        Lay(drop, icon, layer => layer.ReplaceColor(color));
    }

    /// <summary>Only a token with an owner shows its tier.</summary>
    public void SetNFTTier(PixelCanvas drop, DropDesign design)
    {
        if (design.nftState != NFTState.WithoutOwner)
            Lay(drop, At(nftTierBorderSprites, design.NFTTier), null);
    }

    public void SetNFTLabel(PixelCanvas drop, DropDesign design)
    {
        // The token lock is looked at just when the token has no owner.
        _nftLabelFinalColor = design.nftState switch
        {
            NFTState.WithoutOwner => design.isNFTLocked ? _nftLabelColorBlockedWithoutOwner : _nftLabelColorUnblockedWithoutOwner,
            NFTState.OccupiedByThisUser => _nftLabelColorOccupiedByThisUser,
            _ => _nftLabelColorOccupiedByOtherUser,
        };
        Lay(drop, NFTLabel, layer => layer.Dye(_nftLabelFinalColor));
        // Laid after the label plate so that it stays visible on top, in its own colours.
        Lay(drop, NFTtext, null);
    }

    /// <summary>
    /// Level 3 takes the third sprite, at index 2; level 0, or a level beyond the array, adds no
    /// stars.
    /// </summary>
    public void SetStars(PixelCanvas drop, DropDesign design) => Lay(drop, At(starsSprites, design.level), null);

    /// <summary>The sprite for a value counted from 1; none outside the array.</summary>
    private static Sprite? At(Sprite[] sprites, int oneBased) =>
        oneBased < 1 || oneBased > sprites.Length ? null : sprites[oneBased - 1];

    private static void Lay(PixelCanvas drop, Sprite? sprite, Action<PixelCanvas>? recolour)
    {
        if (sprite is null)
            return;
        var layer = PixelCanvas.Of(sprite);
        // Recolouring happens before the overlap, so it touches this layer and not the drop
        // beneath it.
        recolour?.Invoke(layer);
        drop.Overlap(layer);
    }
}
