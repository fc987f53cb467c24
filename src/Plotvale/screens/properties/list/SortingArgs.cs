/*
 * Carries a tapped sort from the view to the presenter.
 */
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Properties.PropertiesList;

public sealed record SortingArgs(SortType SortType, SortOrder SortOrder);
