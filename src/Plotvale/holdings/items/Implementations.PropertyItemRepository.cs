/*
 * Keeps the property items of the latest completed request and answers lookups from them.
 * GetPropertyItems has to complete first: before that a lookup by id gives null and a lookup by
 * category an empty array, and neither sends a request.
 */
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.Repositories.Implementations;

public sealed class PropertyItemRepository : APIBase, IPropertyItemRepository
{
    private PropertyItemApiCoroutine _propertyItemApi = new();
    private PropertyItem[]? _propertyItems;

    internal PropertyItemApiCoroutine ApiClient
    {
        set => _propertyItemApi = value;
    }

    public PropertyItem? GetPropertyItemById(string propertyItemId) => _propertyItems?.FirstOrDefault(i => i._id == propertyItemId);

    public void GetPropertyItems(Action<bool, PropertyItem[]>? callback) =>
        StartCoroutine(_propertyItemApi.GetPropertyItems(response =>
        {
            // The array is replaced whole, never merged, so a failed request also drops the items
            // an earlier one loaded.
            _propertyItems = response.IsOK ? Mapper.GetPropertyItemsFrom(response.Data) : [];
            callback?.Invoke(response.IsOK, _propertyItems);
        }));

    // OrderBy is stable, so items of one level keep their catalogue order.
    public PropertyItem[] GetPropertyItemsByCategoryId(string categoryId) =>
        (_propertyItems ?? []).Where(i => i.category == categoryId).OrderBy(i => i.level).ToArray();
}
