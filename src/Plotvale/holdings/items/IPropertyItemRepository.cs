using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

public interface IPropertyItemRepository
{
    Task<Response<IEnumerable<PropertyItem>>> GetItemsWithCategoryId(string categoryId, CancellationToken token = default);

    /// <summary>The item, or none when it cannot be found.</summary>
    Task<PropertyItem?> GetItem(string id, CancellationToken token = default);
}
