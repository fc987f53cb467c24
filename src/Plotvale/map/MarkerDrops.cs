using Plotvale.Scripts.Utils;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Scripts.Map;

/// <summary>
/// Plain drop pictures until the composed marker textures arrive: the category's icon on a disc whose
/// colour tells free, the player's own, someone else's and locked apart. One picture per category and state.
/// </summary>
public sealed class MarkerDrops : IDropsFactory
{
    private readonly Dictionary<(CategoryType, int), Texture2D> _cache = [];

    public Texture2D? GetDropTexture(Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var type = property.CategoryId.ToCategoryType();
        var state = property.HasRenter ? (property.RenterId == GameData.LocalUserID ? 1 : 2) : PropertyUtility.IsRentable(property) ? 0 : 3;
        if (_cache.TryGetValue((type, state), out var texture))
            return texture;
        var disc = state switch
        {
            0 => Palette.SoftCurrency,
            1 => Palette.PrimaryDark,
            2 => Palette.Danger,
            _ => Palette.Muted,
        };
        texture = DropBadge.Create(CategoryArt.IconName(type) ?? "game/house", disc, 96);
        _cache[(type, state)] = texture;
        return texture;
    }
}
