/*
 * Sends an id full of URL delimiters through the repository and routine API calls listed here, and
 * checks that it reaches the HTTP client percent-encoded. Two tables pair a label with a delegate
 * that makes one call on a given client: AsyncCalls for the task-based repositories and
 * RoutineCalls for the coroutine classes. Each theory hands the delegate a fake client that notes
 * the resource and answers 404, then passes the noted resources to AssertEscaped. A new call that
 * puts an id into its path needs a row in the matching table to be covered.
 */
using System.Collections;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.ApiCoroutine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties.Repository;
using Plotvale.Scripts.Backend.Dto.Branches;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

/// <summary>An id that could add a path segment, a query or a fragment goes into every request path escaped.</summary>
public sealed class RequestEscapingTests
{
    /// <summary>
    /// Left raw, this id would be read as the path a/b, the query c and the fragment d, so a
    /// request would go to another resource.
    /// </summary>
    private const string Id = "a/b?c#d";
    /// <summary>
    /// The same id with / as %2F, ? as %3F and # as %23. It is written out by hand, so the expected
    /// value does not depend on the escaping code under test.
    /// </summary>
    private const string Escaped = "a%2Fb%3Fc%23d";

    /// <summary>Remembers each resource asked for and answers not found, so no store is filled.</summary>
    private sealed class RecordingClient : IHttpClientAsync
    {
        public List<string> Resources { get; } = [];

        /// <summary>
        /// The interface methods all end here, so whichever verb a repository uses, its resource
        /// lands in the one list.
        /// </summary>
        private Task<Response<T>> Answer<T>(string resource)
        {
            Resources.Add(resource);
            // The task is already complete, so awaiting it does not suspend and no frames need
            // stepping, unlike with the real clients.
            return Task.FromResult(new Response<T>(default, false, 404, "Not Found"));
        }

        public Task<Response<T>> GetAsync<T>(string resource, CancellationToken token) => Answer<T>(resource);

        public Task<Response<T>> PostAsync<T>(string resource, CancellationToken token) => Answer<T>(resource);

        /// <summary>
        /// The body is dropped, because the escaping under test concerns the path only.
        /// </summary>
        public Task<Response<T>> PostAsync<T>(string resource, string postData, CancellationToken token) => Answer<T>(resource);

        public Task<Response<T>> PutAsync<T>(string resource, string putData, CancellationToken token) => Answer<T>(resource);

        public Task<Response<Texture2D>> GetTexture2DAsync(string textureFullPath, CancellationToken token) => Answer<Texture2D>(textureFullPath);
    }

    /// <summary>
    /// The label is the first column so that a failing case can be named, since a delegate says
    /// nothing useful in a message. Other arguments, such as "branch" or "name", are plain text,
    /// which leaves Id as the only value that needs escaping.
    /// </summary>
    public static TheoryData<string, Func<IHttpClientAsync, Task>> AsyncCalls => new()
    {
        { "auction", Auctions(r => r.GetAuctionAsync(Id)) },
        { "property", Properties(r => r.ForceGetPropertyByIDAsync(Id)) },
        { "populated property", Properties(r => r.ForceGetPopulatedPropertyByIDAsync(Id)) },
        { "rent", Properties(r => r.RentPropertyAsync(Id)) },
        { "royalty", Properties(r => r.SetRoyaltyAsync(Id, new RoyaltyData())) },
        { "repair", Properties(r => r.RepairPropertyAsync(Id)) },
        { "take credit", Properties(r => r.TakeCreditAsync(Id)) },
        { "cancel credit", Properties(r => r.CancelCreditAsync(Id)) },
        { "transfer", Properties(r => r.TransferAsync(Id, "branch")) },
        { "renter's properties", Properties(r => r.GetUserPropertiesAsync(Id)) },
        { "renter's populated properties", Properties(r => r.GetUserPopulatedPropertiesAsync(Id)) },
        { "renter's category", Properties(r => r.GetPropertiesOfCategoryAsync(Id, Id)) },
        { "wallet's properties", Properties(r => r.GetPropertiesByWallet(Id)) },
        { "owner's properties", Properties(r => r.GetPropertiesOwned(Id)) },
        { "owner's populated properties", Properties(r => r.GetPopulatedPropertiesOwned(Id)) },
        { "branch's properties", Properties(r => r.GetPropertiesByBranchIDAsync(Id, populate: true)) },
        { "owner's branches", Branches(r => r.GetBranchesAsync(Id)) },
        { "branch", Branches(r => r.GetBranchAsync(Id)) },
        { "accelerate branch", Branches(r => r.AccelerateBranchAsync(Id)) },
        { "finish branch", Branches(r => r.FinishBranchAsync(Id)) },
        { "rename branch", Branches(r => r.ChangeNameAsync(Id, "name")) },
        { "branch repair cost", Branches(r => r.GetCostOfRepairAllProperties(Id)) },
        { "branch repair", Branches(r => r.RepairAllPropertiesAsync(Id)) },
        { "user", Users(r => r.GetUserByIDAsync(Id)) },
        { "referral", Users(r => r.SetReferralAsync(Id, "other")) },
        { "profile viewed", Users(r => r.ViewedProfileAsync(Id)) },
        { "business card", Users(r => r.GetUserBusinessCard(Id)) },
        { "branch upgrade", Upgrades(r => r.BuildBranchUpgradeAsync(Id, "item")) },
        { "apply property upgrade", Upgrades(r => r.FinishPropertyUpgradeAsync(Id, tutorial: false)) },
        { "apply branch upgrade", Upgrades(r => r.FinishBranchUpgradeAsync(Id, Id, tutorial: false)) },
        { "accelerate property upgrade", Upgrades(r => r.AcceleratePropertyUpgradeAsync(Id)) },
        { "accelerate branch upgrade", Upgrades(r => r.AccelerateBranchUpgradeAsync(Id, Id)) },
        { "property item", Items(r => r.GetItem(Id)) },
        { "category's items", Items(r => r.GetItemsWithCategoryId(Id)) },
    };

    // Repositories load their catalogues when made; only what the call itself asks is looked at.
    private static Func<IHttpClientAsync, Task> Made<TRepository>(Func<IHttpClientAsync, TRepository> make, Func<TRepository, Task> call) => c =>
    {
        // Built inside the returned delegate, so each case gets a fresh repository over its own
        // client and no cached record can answer in place of a request.
        var repository = make(c);
        ((RecordingClient)c).Resources.Clear();
        // The list is cleared between make and this call. Clearing earlier would leave the
        // catalogue requests in it, which carry no id and would fail the check; clearing later
        // would drop the request under test.
        return call(repository);
    };

    /// <summary>
    /// This helper and the ones below fix the repository type, so that a table row holds just a
    /// label and one call.
    /// </summary>
    private static Func<IHttpClientAsync, Task> Auctions(Func<AuctionService, Task> call) => Made(c => new AuctionService(c), call);

    private static Func<IHttpClientAsync, Task> Properties(Func<PropertyRepository, Task> call) => Made(c => new PropertyRepository(c), call);

    private static Func<IHttpClientAsync, Task> Branches(Func<BranchRepository, Task> call) => Made(c => new BranchRepository(c), call);

    private static Func<IHttpClientAsync, Task> Users(Func<UserRepository, Task> call) => Made(c => new UserRepository(c), call);

    /// <summary>
    /// The repository starts with three empty collections, so the ids in its paths come from the
    /// arguments of the call.
    /// </summary>
    private static Func<IHttpClientAsync, Task> Upgrades(Func<UpgradesRepository, Task> call) => Made(c => new UpgradesRepository([], [], [], c), call);

    private static Func<IHttpClientAsync, Task> Items(Func<PropertyItemRepository, Task> call) => Made(c => new PropertyItemRepository(c), call);

    [Theory]
    [MemberData(nameof(AsyncCalls))]
    public async Task The_task_clients_escape_ids(string call, Func<IHttpClientAsync, Task> send)
    {
        // A new client for each case keeps one call's resources out of the next one's check.
        var client = new RecordingClient();
        await send(client);
        AssertEscaped(call, client.Resources);
    }

    /// <summary>
    /// Counterpart of AsyncCalls for the coroutine classes. Here the call only creates the
    /// iterator, and its body does not run until somebody steps it. The cast in the "branch
    /// upgrade" row states the response type, which the lambda alone does not tell the compiler
    /// when it picks a Build method.
    /// </summary>
    public static TheoryData<string, Func<IHttpClientCoroutine, IEnumerator>> RoutineCalls => new()
    {
        { "property", c => new PropertyApiCoroutine(c).GetPropertyByID(Id, null) },
        { "buy", c => new PropertyApiCoroutine(c).BuyProperty(Id, null) },
        { "repair", c => new PropertyApiCoroutine(c).RepairProperty(Id, null) },
        { "take credit", c => new PropertyApiCoroutine(c).TakeCredit(Id, null) },
        { "cancel credit", c => new PropertyApiCoroutine(c).CancelCredit(Id, null) },
        { "transfer", c => new PropertyApiCoroutine(c).Transfer(Id, "branch", null) },
        { "renter's properties", c => new PropertyApiCoroutine(c).GetUserProperties(Id, null) },
        { "renter's category", c => new PropertyApiCoroutine(c).GetPropertiesOfCategory(Id, Id, null) },
        { "branch's properties", c => new PropertyApiCoroutine(c).GetPropertiesByBranchID(Id, null) },
        { "owner's branches", c => new BranchApiCoroutine(c).GetBranches(Id, null) },
        { "branch", c => new BranchApiCoroutine(c).GetBranch(Id, null) },
        { "rename branch", c => new BranchApiCoroutine(c).ChangeName(Id, "name", null) },
        { "branch repair cost", c => new BranchApiCoroutine(c).GetCostOfRepairAllProperties(Id, null) },
        { "branch repair", c => new BranchApiCoroutine(c).RepairAllProperties(Id, null) },
        { "finish branch", c => new BranchApiCoroutine(c).FinishBranch(Id, null) },
        { "accelerate branch", c => new BranchApiCoroutine(c).AccelerateBranch(Id, null) },
        { "user", c => new UserApiCoroutine(c).GetUserByID(Id, null) },
        { "profile viewed", c => new UserApiCoroutine(c).ViewedProfile(Id, null) },
        { "referral", c => new UserApiCoroutine(c).SetReferral(Id, "other", null) },
        { "branch upgrade", c => new UpgradeApiCoroutine(c).Build(Id, "item", (HandleResponse<BranchUpgradeDto>)(_ => { })) },
        { "apply property upgrade", c => new UpgradeApiCoroutine(c).FinishPropertyUpgrade(Id, false, _ => { }) },
        { "apply branch upgrade", c => new UpgradeApiCoroutine(c).FinishBranchUpgrade(Id, Id, false, _ => { }) },
        { "accelerate property upgrade", c => new UpgradeApiCoroutine(c).AcceleratePropertyUpgrade(Id, _ => { }) },
        { "accelerate branch upgrade", c => new UpgradeApiCoroutine(c).AccelerateBranchUpgrade(Id, Id, _ => { }) },
    };

    [Theory]
    [MemberData(nameof(RoutineCalls))]
    public void The_routine_clients_escape_ids(string call, Func<IHttpClientCoroutine, IEnumerator> send)
    {
        // A failed answer without data, like the 404 of the recording client.
        var client = new CannedRoutineClient(null, isOk: false, status: 404);
        // An iterator sends nothing until MoveNext is called, so without this step the request
        // list would stay empty.
        RunToFirstWait(send(client));
        // The canned client writes "METHOD resource[ body]"; only the resource matters here.
        AssertEscaped(call, client.Requests.Select(r => r.Split(' ')[1]).ToList());
    }

    // Steps into nested routines until the innermost one has sent its request.
    private static void RunToFirstWait(IEnumerator routine)
    {
        // Follows the chain downwards only. If the outer routine yields an inner one, the inner
        // one is stepped next; when that yields something that is not an IEnumerator, step becomes
        // null and the loop ends. A routine that finishes at once ends it too, through MoveNext
        // returning false. Outer routines are not resumed, so their code after the nested request
        // does not run here.
        for (IEnumerator? step = routine; step is not null && step.MoveNext();)
            step = step.Current as IEnumerator;
    }

    private static void AssertEscaped(string call, IReadOnlyList<string> resources)
    {
        // The loop below passes on an empty list, so a call that sent nothing would otherwise
        // count as escaped.
        Assert.True(resources.Count > 0, call + ": no request");
        foreach (var resource in resources)
        {
            // Looks for the id anywhere in the resource, since the calls place it in different
            // positions and add their own segments around it.
            Assert.True(resource.Contains(Escaped, StringComparison.Ordinal), $"{call}: {resource}");
            // Some rows pass Id twice, and one escaped copy is enough for the check above. This
            // one catches a second copy left raw: "/x/a%2Fb%3Fc%23d/a/b?c#d" passes the first and
            // fails here.
            Assert.DoesNotContain("a/b", resource, StringComparison.Ordinal);
            // Catches an id whose slash was escaped but whose # was not, which would cut off the
            // rest of the path as a fragment.
            Assert.DoesNotContain('#', resource);
        }
    }
}
