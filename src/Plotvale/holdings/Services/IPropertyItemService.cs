using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;

/// <summary>The property upgrade catalogue of the task-based generation, by category.</summary>
public interface IPropertyItemService
{
    Task<Response<IEnumerable<PropertyItem>>> GetItemsWithCategoryId(string categoryId, CancellationToken token = default);

    Task<PropertyItem?> GetItem(string id, CancellationToken token = default);
}
