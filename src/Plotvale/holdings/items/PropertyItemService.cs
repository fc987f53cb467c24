/*
 * Stands between callers and the property item repository, which does the requesting and keeping.
 * Single items pass through untouched, while category results are copied and wrapped again with
 * the same status.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

public class PropertyItemService : IPropertyItemService
{
    private readonly IPropertyItemRepository _itemRepository;

    public PropertyItemService(IPropertyItemRepository itemRepository)
    {
        ArgumentNullException.ThrowIfNull(itemRepository);
        _itemRepository = itemRepository;
    }

    public PropertyItemService()
        : this(new PropertyItemRepository())
    {
    }

    public async Task<Response<IEnumerable<PropertyItem>>> GetItemsWithCategoryId(string categoryId, CancellationToken token = default)
    {
        var response = await _itemRepository.GetItemsWithCategoryId(categoryId, token);
        // ToArray runs the sequence once, so callers get a fixed copy. A failed response carries
        // null, not an empty array.
        return new Response<IEnumerable<PropertyItem>>(response.IsOK ? response.Data?.ToArray() : null, response.IsOK, response.StatusCode, response.ErrorMessage);
    }

    public Task<PropertyItem?> GetItem(string id, CancellationToken token = default) => _itemRepository.GetItem(id, token);
}
