/*
 * Covers the API root object, the update event of its components and the requests built by
 * APIRequest. The root tests read properties that create components on demand, and check when the
 * same one is returned and when a new one is made. The request test points Params.BaseURL at a raw
 * local HTTP peer and inspects what arrived there, headers and bytes included. That base address
 * is global, so it is saved with the fields and restored in DisposeAsync.
 */
using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend;

public sealed class ApiRootTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RawHttpPeer _peer = new();
    private readonly Uri _previousBase = Params.BaseURL;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        Params.BaseURL = _previousBase;
        await _peer.DisposeAsync();
        _host.Dispose();
    }

    private static API NewRoot() => new GameObject("api").AddComponent<API>();

    [Fact]
    public void A_repository_is_made_once_on_the_root_object()
    {
        var api = NewRoot();

        var first = api.StartUpRepository;
        var second = api.StartUpRepository;

        Assert.Same(first, second);
        // Counting components as well as comparing references rules out a second one added to the
        // object but not returned.
        Assert.Single(api.GameObject.GetComponents<StartUpRepository>());
        Assert.Same(api, API.Instance);
    }

    [Fact]
    public void The_web_socket_component_is_made_again_after_it_was_destroyed()
    {
        var api = NewRoot();
        var first = api.WebSocket;
        Assert.Same(first, api.WebSocket);

        EngineObject.Destroy(first);
        // The destruction needs a frame to be carried out, so the host is stepped before the
        // property is read again.
        _host.Step();
        var second = api.WebSocket;

        Assert.NotSame(first, second);
        // A property that kept returning its stored reference would hand out the destroyed
        // component, which is no longer alive.
        Assert.True(second.IsAlive());
    }

    [Fact]
    public void Information_updates_reach_every_listener()
    {
        var seen = new List<InformationType>();
        void Listen(InformationType t) => seen.Add(t);
        APIBase.UpdatedInformation += Listen;
        try
        {
            new GameObject("r").AddComponent<Announcer>().Announce(InformationType.BRANCH);
        }
        finally
        {
            APIBase.UpdatedInformation -= Listen;
        }
        // Announced after the handler was removed, so USER must not appear in the list. Two
        // different Announcer objects are used, which shows that the event belongs to the class
        // and not to one component.
        new GameObject("r").AddComponent<Announcer>().Announce(InformationType.USER);

        Assert.Equal([InformationType.BRANCH], seen);
    }

    [Fact]
    public async Task Prepared_requests_carry_the_bearer_token_and_a_raw_json_body()
    {
        Params.BaseURL = new Uri(_peer.BaseAddress + "/game");

        using var get = APIRequest.Get("/config");
        // Set between building the two requests on purpose. The first keeps "Bearer " with nothing
        // after it even though it is sent later, which shows that the token is read when a request
        // is built, not when it is sent.
        Preferences.SetString("VorrelToken", "tok");
        using var post = APIRequest.Post("/users/claim", """{"a":"b c&d=é"}""");
        Assert.Equal("Bearer ", get.GetRequestHeader("Authorization"));
        // Awaited one after the other, so requests[0] is the GET and requests[1] the POST.
        await get.SendWebRequest();
        await post.SendWebRequest();

        var requests = _peer.Requests.ToArray();
        Assert.Equal(("GET", "/game/config", "Bearer "), (requests[0].Method, requests[0].Target, requests[0].Header("Authorization")));
        Assert.Equal(("POST", "/game/users/claim"), (requests[1].Method, requests[1].Target));
        var names = requests[1].HeaderNames.ToList();
        // IndexOf gives -1 for a missing header, which would pass for Authorization; the next
        // assertion proves that both are present.
        Assert.True(names.IndexOf("Authorization") < names.IndexOf("Content-Type"));
        Assert.Equal(("Bearer tok", "application/json"), (requests[1].Header("Authorization"), requests[1].Header("Content-Type")));
        // The space, &, = and é would change under form encoding, so an exact match shows that the
        // body went out as plain UTF-8 JSON.
        Assert.Equal("""{"a":"b c&d=é"}""", Encoding.UTF8.GetString(requests[1].Body));
        Assert.Equal((200, "{}"), (post.ResponseCode, post.Text));
    }

    /// <summary>
    /// Gives the tests a public way to call OnInformationUpdate, which they cannot reach from
    /// outside the class hierarchy.
    /// </summary>
    private sealed class Announcer : APIBase
    {
        public void Announce(InformationType type) => OnInformationUpdate(type);
    }
}
