/*
 * Checks how branch items and property items are loaded, remembered and looked up, in the
 * task-based services and the frame-stepped repositories. The recurring method is to queue one
 * failing answer for a path: placed before a first load it tests recovery, and placed after a
 * successful load it shows that a later call did not go back to the server. The ordering test uses
 * a canned client instead, so that equal levels and a repeated id can be set up exactly.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Tests.Support;
using AsyncBranchItemRepository = Plotvale.Scripts.Backend.Api.ApiAsync.Branches.BranchItemRepository;
using SteppedPropertyItemRepository = Plotvale.Scripts.Backend.Repositories.Implementations.PropertyItemRepository;

namespace Plotvale.Tests.Holdings.Items;

public sealed class CatalogueItemTests : HoldingsFixture
{
    private const string BankId = "5bd277f43a4c28000eb9bd35";

    [Fact]
    public async Task A_branch_item_missing_from_the_loaded_catalogue_is_not_found_and_a_failed_load_is_retried()
    {
        // Must be queued before the repository is constructed, since that starts the load. The
        // wait below lets the load fail, so the list call after it has to make the retry.
        Backend.Server.Faults.FailNext("/game/branchitems", 1, 503);
        var repository = new AsyncBranchItemRepository(new HttpClientAsync());
        var service = new BranchItemService(repository);
        StepUntil(() => repository.Loading.IsCompleted);

        var first = (await Run(() => service.GetBranchItemsAsync())).Data![0];
        Backend.Server.Faults.FailNext("/game/branchitems", 1, 503);
        var held = await Run(() => service.GetBranchItemAsync(first._id));
        var missing = await Run(() => service.GetBranchItemAsync("nope"));

        Assert.Equal((true, 200, ""), (held.IsOK, held.StatusCode, held.ErrorMessage));
        Assert.Equal(first.cost, held.Data!.cost);
        // An unknown id gives status 500 with "Not Found", not 404. The queued fault would have
        // answered 503, so this result is made by the client from the loaded catalogue.
        Assert.Equal((false, 500, "Not Found"), (missing.IsOK, missing.StatusCode, missing.ErrorMessage));
        Assert.Null(missing.Data);
    }

    [Fact]
    public async Task Property_items_are_asked_once_per_category_and_again_after_a_failure()
    {
        var service = new PropertyItemService(new PropertyItemRepository(new HttpClientAsync()));
        const string path = "/game/propertyitems";

        // The first request for the category fails, yet the service reports success with an empty
        // list. That empty list is not remembered, so the next call asks again and gets the items.
        Backend.Server.Faults.FailNext(path, 1, 503);
        var failed = await Run(() => service.GetItemsWithCategoryId(BankId));
        var loaded = await Run(() => service.GetItemsWithCategoryId(BankId));
        // Queued after the good load: the 16 items that come back again must be the remembered
        // ones.
        Backend.Server.Faults.FailNext(path, 1, 503);
        var again = await Run(() => service.GetItemsWithCategoryId(BankId));
        var item = loaded.Data!.First();

        Assert.True(failed.IsOK);
        Assert.Empty(failed.Data!);
        Assert.Equal(16, loaded.Data!.Count()); // four items for each of four levels
        Assert.All(loaded.Data!, i => Assert.Equal(BankId, i.category));
        Assert.Equal(16, again.Data!.Count());
        Assert.Same(item, await Run(() => service.GetItem(item._id)));
        // The id contains a slash and a space, which have to be escaped in a URL; the answer is
        // still a plain null.
        Assert.Null(await Run(() => service.GetItem("no/such item")));
    }

    /// <summary>
    /// Category c arrives as three, one-a, two, one-b, one-a. Sorting by level gives one-a, one-b,
    /// one-a, two, three: equals keep their catalogue order and the repeated id stays. The item of
    /// category d has level 0 and would come first if the filter let it through.
    /// </summary>
    [Fact]
    public void The_frame_stepped_category_list_is_by_level_with_equal_levels_in_catalogue_order()
    {
        PropertyItemDto Item(string id, int level) => new() { ID = id, Level = level, Category = "c" };
        var repository = new GameObject("API").AddComponent<SteppedPropertyItemRepository>();
        repository.ApiClient = new PropertyItemApiCoroutine(new CannedRoutineClient(new[]
        {
            Item("three", 3), Item("one-a", 1), Item("two", 2), Item("one-b", 1), Item("one-a", 1),
            new PropertyItemDto { ID = "other", Level = 0, Category = "d" },
        }));
        PropertyItem[]? all = null;

        repository.GetPropertyItems((_, items) => all = items);
        StepUntil(() => all is not null);

        Assert.Equal(6, all!.Length);
        Assert.Equal(["one-a", "one-b", "one-a", "two", "three"], repository.GetPropertyItemsByCategoryId("c").Select(i => i._id));
        // Unlike the repository's list, this lookup keeps one entry for a repeated id.
        Assert.Single(new PropertyItems(all).GetItemsWithCategoryId("c"), i => i._id == "one-a");
    }

    [Fact]
    public void Branch_items_are_asked_again_only_while_the_catalogue_is_empty()
    {
        var api = new GameObject("API").AddComponent<API>();
        Backend.Server.Faults.FailNext("/game/branchitems", 1, 503);
        var answers = new List<(bool, int)>();

        api.BranchItem.RequestBranchItems((ok, items) => answers.Add((ok, items.Length)));
        StepUntil(() => answers.Count == 1);
        api.BranchItem.RequestBranchItems((ok, items) => answers.Add((ok, items.Length)));
        StepUntil(() => answers.Count == 2);
        Backend.Server.Faults.FailNext("/game/branchitems", 1, 503);
        // No frames are stepped after this third request, so its answer must arrive before the
        // call returns, from the catalogue the second request filled. The first answer had left
        // the catalogue empty, which is why the second went to the server.
        api.BranchItem.RequestBranchItems((ok, items) => answers.Add((ok, items.Length)));

        Assert.Equal([(false, 0), (true, 8), (true, 8)], answers);
        Assert.NotNull(api.BranchItem.GetBranchItemById(api.BranchItem.GetAllBranchItems()![0]._id));
    }
}
