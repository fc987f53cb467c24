using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Models;

[Serializable]
public class PropertyUpgrade : Upgrade
{
    /// <summary>Id of the catalogue item bought.</summary>
    public string? propertyItem;

    /// <summary>Id of the property it runs on.</summary>
    public string? property;

    public PropertyUpgrade SetPropertyWithOwner(Property owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        property = owner.Id;
        return this;
    }
}
