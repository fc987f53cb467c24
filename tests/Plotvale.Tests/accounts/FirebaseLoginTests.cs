/*
 * Checks what FirebaseLoginRepository sends and how refusals come back, once against the local
 * backend and once against a RawHttpPeer that records requests. Both tests post their calls into a
 * frame and step the headless host until the errors or the request show up. The address comes from
 * BuildSettings.Current, which is shared state, so it must be set before a call is posted.
 */
using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Accounts;

public sealed class FirebaseLoginTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly BuildSettings _previous = BuildSettings.Current;
    private LocalBackendFixture _backend = null!;

    public async Task InitializeAsync()
    {
        _backend = await LocalBackendFixture.StartAsync();
        BuildSettings.Current.FederatedLoginAccountsUrl = _backend.Server.AccountsUrl;
    }

    public async Task DisposeAsync()
    {
        await _backend.DisposeAsync();
        BuildSettings.Current = _previous;
        _host.Dispose();
    }

    [Fact]
    public async Task Each_call_sends_one_request_and_the_refusal_reaches_only_the_error_event()
    {
        var errors = new List<int>();
        // Kept in a variable so that the same delegate can be removed in the finally block; the
        // event is static and would otherwise hold on to this test's list.
        EventHandler<ErrorResponseArgs> onError = (_, e) => errors.Add(e.CodeError);
        HttpClientCoroutine.OnError += onError;
        try
        {
            FirebaseLoginRepository repository;
            using (_host.World.BeginBuild())
                repository = new GameObject("firebase").AddComponent<FirebaseLoginRepository>();
            // The two identical registrations must each give an error of their own, which shows
            // that repeated calls are not merged.
            Frame.Post(() =>
            {
                repository.Login("", "");
                repository.Register("uid-1", "jwt-value-0123456789");
                repository.Register("uid-1", "jwt-value-0123456789");
            });

            // The answers may arrive in any order, so the codes are sorted before they are
            // compared.
            Assert.True(await _host.StepUntilAsync(() => errors.Count == 3, FrameTasks.Timeout));
            // The sign-in checks the identity token (an empty one is refused); registering is not offered.
            Assert.Equal([401, 501, 501], errors.Order());
        }
        finally
        {
            HttpClientCoroutine.OnError -= onError;
        }
    }

    [Fact]
    public async Task Login_with_an_empty_id_and_token_sends_empty_members()
    {
        await using var peer = new RawHttpPeer();
        // Replaces the backend address set in InitializeAsync, so the request goes to the peer.
        BuildSettings.Current.FederatedLoginAccountsUrl = peer.BaseAddress;
        var repository = new GameObject("firebase").AddComponent<FirebaseLoginRepository>();
        Frame.Post(() => repository.Login("", ""));

        // Waits only for the request to arrive; how the login ends does not matter here.
        Assert.True(await _host.StepUntilAsync(() => !peer.Requests.IsEmpty, FrameTasks.Timeout));
        var request = peer.Requests.Single();
        Assert.Equal(("/auth/firebase", """{"uid":"","idToken":""}"""), (request.Target, Encoding.UTF8.GetString(request.Body)));
        Assert.StartsWith("Basic ", request.Header("Authorization"));
    }
}
