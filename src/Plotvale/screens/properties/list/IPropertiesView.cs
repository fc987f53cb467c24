/*
 * Joins the properties list to its presenter: events carry the user's input out, read-only
 * properties expose the current choices, and the methods bring data and counts in.
 */
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Properties.PropertiesList;

public interface IPropertiesView
{
    SortType SortType { get; }
    SortOrder SortOrder { get; }
    bool IsOwnedSelected { get; }

    event Action<SortingArgs>? SortingChanged;
    event Action? OpenFiltersClicked;
    event Action? RepairAllClicked;
    event Action<ToggleArgs>? ToggleChanged;

    void SetUp(PropertiesPanelData owned, PropertiesPanelData rented);
    void UpdateView(int propertiesAmount, bool areFiltersActive);
}
