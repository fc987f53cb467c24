/*
 * Carries what one slot needs from the presenter's loading step to the view.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>One credit with the property it finances.</summary>
public sealed class CreditInformation(Credit credit, Property property, CategoryModel? category)
{
    public Credit Credit { get; } = credit;
    public Property Property { get; } = property;
    /// <summary>
    /// Null when the property has no category id or no category service is available.
    /// </summary>
    public CategoryModel? Category { get; } = category;
}
