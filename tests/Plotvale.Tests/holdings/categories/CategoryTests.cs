/*
 * Checks two ways of reading the category list: a task-based repository with a service on top, and
 * a callback repository stepped by frames. The first starts loading when it is constructed, so
 * faults are queued before that point and the tests step frames until the load has ended. The
 * second loads when asked, from a canned client or from the local backend. Both answer later
 * lookups by id, name, type or level from what they have loaded.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category.Repository;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Support;
using ImplementationsCategoryRepository = Plotvale.Scripts.Backend.Repositories.Implementations.CategoryRepository;

namespace Plotvale.Tests.Holdings.Categories;

public sealed class CategoryTests : HoldingsFixture
{
    /// <summary>
    /// This id is tied to the bank's pictures without the category list: the sprite test resolves
    /// it with a category source that returns null for it.
    /// </summary>
    private const string BankId = "5bd277f43a4c28000eb9bd35";

    [Fact]
    public void The_service_generation_loads_the_list_once_and_answers_lookups_from_memory()
    {
        var repository = new CategoryRepository(new HttpClientAsync());
        var service = new CategoryService(repository, CategoryArt.CreateProvider(8));
        StepUntil(() => service.IsInitialized);

        Assert.Equal("category_bank", service.GetCategory(BankId)!.Name);
        Assert.Equal(8, service.GetRequiredLevel(BankId));
        // The level is nullable, so an unknown id gives null and cannot be mistaken for a level.
        Assert.Null(service.GetRequiredLevel("no-such-category"));
        // Several categories unlock at level 1: the first in the server's order answers.
        Assert.Equal("category_bar", service.GetCategoryUnlockedAtLevel(1)!.Name);
        Assert.Null(service.GetCategoryUnlockedAtLevel(0));
        Assert.Equal(22, service.GetAll()!.Count());
    }

    [Fact]
    public void A_failed_load_is_logged_and_never_repeated()
    {
        var errors = new List<string>();
        Log.MessageLogged += e => errors.Add(e.Message);
        // Queued before the constructor runs, because constructing the repository starts the load.
        Backend.Server.Faults.FailNext("/game/categories", 1, 500);

        var repository = new CategoryRepository(new HttpClientAsync());
        StepUntil(() => repository.Loading.IsCompleted);
        // The fault covers a single request, so a retry in these extra frames would succeed and
        // turn IsInitialized true. That is how the test shows that no second attempt is made.
        Host.StepFrames(5);

        Assert.False(repository.IsInitialized);
        Assert.Null(repository.GetAll());
        Assert.Null(repository.GetCategory(BankId));
        Assert.Contains("CategoryRepository Failed to initialize.", errors);
    }

    /// <summary>
    /// The tier is held within the pictures available: -1 gives index 0, while 3 and 9 give index
    /// 2, the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(9, 2)]
    public void Building_pictures_past_the_last_tier_are_the_last_picture(int tier, int picture)
    {
        var provider = CategoryArt.CreateProvider(8);
        var service = new CategoryService(new FixedCategories(), provider);

        var models = provider.GetCategoryAssets(CategoryType.BANK)!.modelByTier;
        Assert.Same(models[picture], service.GetBuildingSprite(BankId, tier));
        Assert.Null(service.GetBuildingSprite("", 0));
    }

    /// <summary>
    /// Levels in server order are 5, 5, none, 2. The sorted list is stadium (none), restaurant (2),
    /// bar (5), bank (5), with bar ahead of bank because the sort keeps the incoming order of
    /// equals.
    /// </summary>
    [Fact]
    public void The_frame_stepped_list_puts_categories_no_level_unlocks_first_and_keeps_server_order_among_equals()
    {
        var api = new CategoryApiCoroutine(new CannedRoutineClient(new CategoryDto[]
        {
            new() { ID = "5bd277f43a4c28000eb9bd36", Name = "bar", RequiredLevel = 5 },
            new() { ID = BankId, Name = "bank", RequiredLevel = 5 },
            new() { ID = "5bd277f53a4c28000eb9bd46", Name = "stadium" },
            new() { ID = "5bd277f53a4c28000eb9bd42", Name = "restaurant", RequiredLevel = 2 },
        }));
        var repository = new GameObject("API").AddComponent<ImplementationsCategoryRepository>();
        // The client must be replaced before the first GetCategories call, or the canned list
        // would not be the one loaded.
        repository.ApiClient = api;
        var calls = new List<(bool, Category[])>();

        repository.GetCategories((ok, list) => calls.Add((ok, list)));
        StepUntil(() => calls.Count > 0);
        // The further frames give a repeated callback the chance to show itself; the single-entry
        // check below would then fail.
        Host.StepFrames(3);

        var (ok, list) = Assert.Single(calls);
        Assert.True(ok);
        Assert.Equal(["stadium", "restaurant", "bar", "bank"], list.Select(c => c.Name));
        Assert.Equal("bar", repository.GetCategoryUnlockedAtLevel(5)!.Name);
        // The stadium has no required level, yet asking for level 0 does not return it: a missing
        // level does not count as an unlock at 0.
        Assert.Null(repository.GetCategoryUnlockedAtLevel(0));
        // Lookup by name is case-sensitive, since the loaded name is "bank".
        Assert.Null(repository.GetCategoryByName("Bank"));
        Assert.Equal("bank", repository.GetCategoryByType(CategoryType.BANK)!.Name);
    }

    [Fact]
    public void The_frame_stepped_repository_of_the_api_root_reads_the_backend()
    {
        var api = new GameObject("API").AddComponent<API>();
        bool? answered = null;

        api.Category.GetCategories((ok, _) => answered = ok);
        StepUntil(() => answered is not null);

        Assert.True(answered);
        Assert.Equal(BankId, api.Category.GetCategoryByName("category_bank")!.Id);
        // The property hands back one repository instance, so a list loaded through one access is
        // there for the next.
        Assert.Same(api.Category, api.Category);
    }

    /// <summary>
    /// Reports itself loaded but knows no category, so whatever the service still answers must come
    /// from the art provider.
    /// </summary>
    private sealed class FixedCategories : ICategoryRepository
    {
        public bool IsInitialized => true;

        public IEnumerable<Category>? GetAll() => [];

        public Category? GetCategory(string categoryId) => null;

        public Category? GetCategoryUnlockedAtLevel(int level) => null;
    }
}
