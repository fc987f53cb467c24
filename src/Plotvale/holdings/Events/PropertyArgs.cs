/*
 * Carries the property for IPropertyService's UpdatedProperty and PropertyRented events; the
 * reference is set at construction, without a null check.
 */
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Sell;

public class PropertyArgs : EventArgs
{
    public PropertyArgs(Property property) => Property = property;

    public Property Property { get; }
}
