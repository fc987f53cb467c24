using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property inside a map cluster; the card reads its shares from the property itself.</summary>
public class ClusterBusinessCardInformation : BaseBusinessCardInformation
{
    public ClusterBusinessCardInformation(Property property, Action<string>? openPropertyInfoAction, Action<string>? openHeadquartersAction,
        ICategoryService? categories = null)
        : base(property, openPropertyInfoAction, openHeadquartersAction, categories) => Property = property;

    public Property Property { get; set; }
}
