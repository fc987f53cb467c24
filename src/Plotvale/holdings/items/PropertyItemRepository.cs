/*
 * Fetches property items by category and merges them into one store, next to a list of the
 * categories already loaded. A category is requested until one load succeeds and is then answered
 * from the store; a single item is looked up in the store first and otherwise fetched by its id.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using static Plotvale.Scripts.Backend.Api.RequestText;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

/// <summary>Property items, loaded per category on first demand and kept; a failed category is asked again next time.</summary>
public class PropertyItemRepository : IPropertyItemRepository
{
    private readonly IHttpClientAsync _client;
    private readonly PropertyItems _propertyItems = new([]);
    /// <summary>
    /// Remembers a category even when it came back empty, which the stored items alone could not
    /// tell.
    /// </summary>
    private readonly List<string> _addedCategories = [];

    public PropertyItemRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
    }

    public PropertyItemRepository()
        : this(new HttpClientAsync())
    {
    }

    public async Task<Response<IEnumerable<PropertyItem>>> GetItemsWithCategoryId(string categoryId, CancellationToken token = default)
    {
        if (!_addedCategories.Contains(categoryId))
        {
            // For the id food the condition reads {"category":"food"} before escaping; JsonString
            // has to supply the quotes around the id, as none are added here.
            var condition = Escape("{\"category\":" + JsonString(categoryId) + "}");
            var response = await _client.GetAsync<PropertyItemDto[]>("/propertyitems?conditions=" + condition, token);
            if (response.IsOK)
            {
                // Two overlapping calls can both get here for one category: the store skips ids it
                // already holds, and a repeated list entry makes no difference to Contains.
                _propertyItems.AddItems(Mapper.GetPropertyItemsFrom(response.Data));
                _addedCategories.Add(categoryId);
            }
        }
        return new Response<IEnumerable<PropertyItem>>(_propertyItems.GetItemsWithCategoryId(categoryId), true, 200, "");
    }

    /// <summary>An item fetched one by one is answered but not kept.</summary>
    public async Task<PropertyItem?> GetItem(string id, CancellationToken token = default)
    {
        if (_propertyItems.Get(id) is { } held)
            return held;
        var response = await _client.GetAsync<PropertyItemDto>("/propertyitems/" + Escape(id), token);
        return response.IsOK ? Mapper.GetPropertyItemFrom(response.Data) : null;
    }
}
