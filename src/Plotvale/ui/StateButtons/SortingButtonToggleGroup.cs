using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>A sort field's button: its arrow's initial entry is the field's default order, each later step flips it.</summary>
public class SortingButton : ButtonDoubleIconController
{
    public SortType sortType;
    public SortOrder defaultSortOrder;

    public SortOrder SortOrder =>
        (SecondStateIndex - InitialSecondState) % 2 == 0 ? defaultSortOrder : defaultSortOrder == SortOrder.ASC ? SortOrder.DESC : SortOrder.ASC;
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
