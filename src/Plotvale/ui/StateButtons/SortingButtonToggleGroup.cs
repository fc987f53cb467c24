using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>
/// A sort field's button. It keeps the order it stands for: its default when it is chosen from unselected, the
/// other order on each later tap, and its default again once a group has turned it off.
/// </summary>
public class SortingButton : ButtonDoubleIconController
{
    public SortType sortType;
    public SortOrder defaultSortOrder;

    public SortType SortType => sortType;

    public SortOrder DefaultSortOrder => defaultSortOrder;

    private SortOrder? _activeSortOrder;

    public SortOrder ActiveSortOrder => _activeSortOrder ?? defaultSortOrder;

    /// <summary>Raised on every step of the button, with its field and the order it now stands for.</summary>
    public event Action<SortType, SortOrder>? OnFilterChange;

    public override void SpriteSwap()
    {
        _activeSortOrder = StateIndex == InitialState ? defaultSortOrder : Next(ActiveSortOrder);
        base.SpriteSwap();
        OnFilterChange?.Invoke(sortType, ActiveSortOrder);
    }

    public override void SpriteSwap(int spriteStateIndex)
    {
        base.SpriteSwap(spriteStateIndex);
        if (SecondStateIndex == InitialSecondState)
            _activeSortOrder = null;
    }

    private static SortOrder Next(SortOrder order) => order == SortOrder.ASC ? SortOrder.DESC : SortOrder.ASC;
}

/// <summary>The sort buttons of a list; one of them is the sort in use.</summary>
public class SortingButtonToggleGroup : ToggleButtonGroup<SortingButton>
{
    /// <summary>Shows a sort chosen elsewhere, without reporting a change.</summary>
    public void SetSort(SortType sortType, SortOrder sortOrder)
    {
        var index = toggleButtons.FindIndex(b => b.sortType == sortType);
        if (index < 0)
            return;
        TurnOnOnlyOneButton(index);
        if (sortOrder != toggleButtons[index].defaultSortOrder)
            toggleButtons[index].SpriteSwap();
    }
}
