using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Mapping;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;

/// <summary>
/// Loads the categories once, at construction, and answers from memory. A failed load is not
/// repeated: the list stays empty and <see cref="IsInitialized"/> false until the app restarts.
/// </summary>
public class CategoryRepository : ICategoryRepository
{
    public const string Resource = "/categories";

    private readonly IHttpClientAsync _client;
    private Categories? _categories;

    public CategoryRepository(IHttpClientAsync client)
    {
        ArgumentNullException.ThrowIfNull(client);
        _client = client;
        Loading = Initialize();
    }

    public CategoryRepository()
        : this(new HttpClientAsync())
    {
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The one load, for callers (and tests) that want to wait for it.</summary>
    internal Task Loading { get; }

    public IEnumerable<CategoryModel>? GetAll() => IsInitialized ? _categories!.GetAll() : null;

    public CategoryModel? GetCategory(string categoryId) => IsInitialized ? _categories!.GetCategory(categoryId) : null;

    public CategoryModel? GetCategoryUnlockedAtLevel(int level) =>
        IsInitialized ? _categories!.GetCategoriesUnlockedAt(level).FirstOrDefault() : null;

    private async Task Initialize()
    {
        try
        {
            var response = await _client.GetAsync<CategoryDto[]>(Resource, CancellationToken.None);
            if (response.IsOK)
            {
                _categories = new Categories(Mapper.GetCategoriesFrom(response.Data));
                IsInitialized = true;
                return;
            }
        }
        catch (Exception)
        {
            // A transport failure or a repeated id counts as a failed load, like an error status.
        }
        Log.Error("CategoryRepository Failed to initialize.");
        _categories = new Categories([]);
    }
}
