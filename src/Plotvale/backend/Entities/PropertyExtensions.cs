/*
 * Tells whether a property's OwnerId is the local user's id; a missing owner id never counts as a
 * match.
 */
namespace Plotvale.Scripts.Backend.Entities;

public static class PropertyExtensions
{
    public static bool LocalUserIsOwner(this Property property)
    {
        ArgumentNullException.ThrowIfNull(property);
        return !string.IsNullOrEmpty(property.OwnerId)
            && string.Equals(property.OwnerId, LocalUserSource.LocalUserId, StringComparison.Ordinal);
    }
}
