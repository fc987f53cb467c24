using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Categories;

/// <summary>
/// The map-marker pictures of one category, by ownership and loot. A picture given as a drawing
/// (<see cref="Drawn"/>) is drawn when first asked for: most categories never show most of them.
/// </summary>
public sealed class MarkerSprites
{
    private static readonly Lazy<Sprite?> None = new((Sprite?)null);

    private Lazy<Sprite?> _empty = None;
    private Lazy<Sprite?> _emptyLootable = None;
    private Lazy<Sprite?> _owned = None;
    private Lazy<Sprite?> _ownedLootable = None;
    private Lazy<Sprite?> _mine = None;
    private Lazy<Sprite?> _mineLootable = None;
    private Lazy<Sprite?> _disabled = None;

    public Sprite? empty { get => _empty.Value; set => _empty = new(value); }
    public Sprite? emptyLootable { get => _emptyLootable.Value; set => _emptyLootable = new(value); }
    public Sprite? owned { get => _owned.Value; set => _owned = new(value); }
    public Sprite? ownedLootable { get => _ownedLootable.Value; set => _ownedLootable = new(value); }
    public Sprite? mine { get => _mine.Value; set => _mine = new(value); }
    public Sprite? mineLootable { get => _mineLootable.Value; set => _mineLootable = new(value); }
    public Sprite? disabled { get => _disabled.Value; set => _disabled = new(value); }
    public Sprite? CategoryIcon;

    /// <summary>The pictures of the icon in each state's colour, each drawn by <paramref name="tint"/> when first asked for.</summary>
    public static MarkerSprites Drawn(Func<Engine.Color, Sprite> tint, MarkerColours colours, Sprite? categoryIcon)
    {
        ArgumentNullException.ThrowIfNull(tint);
        Lazy<Sprite?> In(Engine.Color colour) => new(() => tint(colour));
        return new MarkerSprites
        {
            _empty = In(colours.Empty),
            _emptyLootable = In(colours.EmptyLootable),
            _owned = In(colours.Owned),
            _ownedLootable = In(colours.OwnedLootable),
            _mine = In(colours.Mine),
            _mineLootable = In(colours.MineLootable),
            _disabled = In(colours.Disabled),
            CategoryIcon = categoryIcon,
        };
    }
}

/// <summary>The colour of each marker state.</summary>
public readonly record struct MarkerColours(
    Engine.Color Empty, Engine.Color EmptyLootable, Engine.Color Owned, Engine.Color OwnedLootable,
    Engine.Color Mine, Engine.Color MineLootable, Engine.Color Disabled);
