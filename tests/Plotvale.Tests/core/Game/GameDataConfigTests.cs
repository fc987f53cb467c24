/*
 * Fetches the configuration over HTTP into the fields of `GameData` and checks which of them
 * change. A test edits `_answer`, the backend's override table, then calls `Fetch`, which steps
 * the host until the callback arrives. `Fields` takes a snapshot by field name, and comparing one
 * from before with one from after exposes unintended changes. The token in `Preferences` decides
 * whether a request goes out as a player or with the build's fallback credential.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Game;

/// <summary>The game configuration fetched from the real local backend.</summary>
public sealed class GameDataConfigTests : GameDataFixture, IAsyncLifetime
{
    private LocalBackendFixture _backend = null!;
    /// <summary>
    /// The same dictionary the backend reads, picked up while its options are set, so entries added
    /// later still shape the next answer. A null value removes that member from the answer.
    /// </summary>
    private IDictionary<string, object?> _answer = null!;

    public async Task InitializeAsync() => _backend = await LocalBackendFixture.StartAsync(o => _answer = o.ConfigOverrides);

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>
    /// Three states are needed: null means the callback has not come yet, while true and false are
    /// its results. The request only progresses as the host steps, so blocking here without
    /// stepping would never finish.
    /// </summary>
    private bool? Fetch()
    {
        bool? applied = null;
        Data.GetConfig(ok => applied = ok);
        Assert.True(Host.StepUntil(() => applied is not null, TimeSpan.FromSeconds(30)));
        return applied;
    }

    private Dictionary<string, object?> Fields() => ConfigurationFields.All.ToDictionary(f => f.Name, f => f.GetValue(Data));

    /// <summary>
    /// Registers a guest straight over HTTP, bypassing the game, to obtain a token the backend
    /// accepts. A failed sign-up throws here and does not pass for a configuration error.
    /// </summary>
    private async Task<string> SignUpAsync()
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, _backend.Server.GameUrl + "/guests")
        {
            Content = new StringContent("""{"points":[[-3.7038,40.4168]]}""", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", _backend.Credential);
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
    }

    [Fact]
    public async Task Backend_answers_every_field_at_the_client_defaults_also_before_sign_in()
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, _backend.Server.GameUrl + "/config");
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", _backend.Credential);
        using var raw = await http.SendAsync(request);
        var members = (await raw.Content.ReadFromJsonAsync<JsonElement>()).EnumerateObject().Select(m => m.Name);
        // Both name lists are sorted because member order does not matter. A field known to one
        // side only, client or backend, fails this comparison.
        Assert.Equal(ConfigurationFields.All.Select(f => f.Name).Order(), members.Order());

        var defaults = Fields();
        Assert.Equal(true, Fetch());

        var after = Fields();
        // Two fields cannot equal the client defaults: the socket address depends on the running
        // server, and the app id is checked by length alone. Both are taken out before the rest is
        // compared.
        Assert.Equal(_backend.Server.WebSocketUrl, after["WEB_SOCKET_URL"]);
        Assert.Equal(36, ((string)after["ONE_SIGNAL_APP_ID"]!).Length);
        foreach (var key in new[] { "WEB_SOCKET_URL", "ONE_SIGNAL_APP_ID" })
            after.Remove(key);
        Assert.All(after, pair => Assert.Equal(defaults[pair.Key], pair.Value));
    }

    [Fact]
    public async Task With_the_token_the_present_members_overwrite_their_fields_with_number_conversion()
    {
        Preferences.SetString(GameData.TokenKey, await SignUpAsync());
        // These two start away from the values in the answer, so that keeping them is visible:
        // `MAX_CREDITS_COUNT` stays 9 although the answer carries the text `5`.
        Data.CREDIT_INTEREST = 0.5f;
        Data.MAX_CREDITS_COUNT = 9;
        // Numbers adapt to the field's type: 7.9 loses its fraction and becomes 7 in an integer
        // field, and the integer 30000 becomes a float. Names match by exact case, so
        // `activity_limit` with 1 does not disturb the 3 set for `ACTIVITY_LIMIT`, and the unknown
        // name is ignored.
        _answer["ACTIVITY_LIMIT"] = 3;
        _answer["LOOT_COOLDOWN"] = 7.9;
        _answer["VAULT_COST_BASE"] = 30000;
        _answer["MAX_CREDITS_COUNT"] = "5";
        _answer["NOT_A_FIELD"] = 1;
        _answer["activity_limit"] = 1;
        _answer["CREDIT_INTEREST"] = null;
        _answer["LIMITED_BANNER_END_DATE"] = "2026-01-01T12:01:00Z";
        using var info = new LogCapture(LogLevel.Info);

        Assert.Equal(true, Fetch());

        Assert.Equal(3, Data.ACTIVITY_LIMIT);
        Assert.Equal(7, Data.LOOT_COOLDOWN);
        Assert.Equal(30000f, Data.VAULT_COST_BASE);
        Assert.Equal(1.1f, Data.VAULT_MAX_CAP_BASE_LOG);
        // A text for a number and a member the answer lacks both leave the field as it was.
        Assert.Equal(9, Data.MAX_CREDITS_COUNT);
        Assert.Equal(0.5f, Data.CREDIT_INTEREST);
        Assert.True(Data.IsAvatarAvailable(0));
        Assert.Contains(info.Messages, m => m.StartsWith("* GetConfig data: {", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_fallback_credential_an_answer_of_one_member_changes_that_field_alone()
    {
        // Nulling every name first empties the answer, and the next assignment puts a single
        // member back.
        foreach (var field in ConfigurationFields.All)
            _answer[field.Name] = null;
        _answer["ACTIVITY_LIMIT"] = 2;
        // Values unlike the defaults, so a fetch that reset absent members would be noticed as
        // well as one that overwrote them.
        Data.WEB_SOCKET_URL = "wss://kept.invalid/ws";
        Data.TUTORIAL_VERSION_TYPE = "video";
        Data.VAULT_MAX_CAP_BASE = 1f;
        var before = Fields();

        Assert.Equal(true, Fetch());

        var after = Fields();
        Assert.Equal(2, after["ACTIVITY_LIMIT"]);
        before.Remove("ACTIVITY_LIMIT");
        Assert.All(before, pair => Assert.Equal(pair.Value, after[pair.Key]));
    }

    [Theory]
    [InlineData("revoked token")]
    [InlineData("wrong credential")]
    [InlineData("server error")]
    [InlineData("not json")]
    [InlineData("not an object")]
    [InlineData("no server")]
    public void A_failed_request_leaves_every_field_and_calls_back_false(string failure)
    {
        // Each case breaks a different stage: authorisation, the status, the parsing, the shape of
        // the JSON, or the connection. `not an object` answers 200 with valid JSON, so checking
        // the status and parsing alone would let it through.
        switch (failure)
        {
            case "revoked token":
                Preferences.SetString(GameData.TokenKey, "not-a-token");
                break;
            case "wrong credential":
                BuildSettings.Current.BasicCredential = "d3Jvbmc=";
                break;
            case "server error":
                _backend.Server.Faults.FailNext("/game/config", 1, 500, """{"message":"boom"}""");
                break;
            case "not json":
                _backend.Server.Faults.MalformNext("/game/config", 1);
                break;
            case "not an object":
                _backend.Server.Faults.FailNext("/game/config", 1, 200, "[1,2]");
                break;
            case "no server":
                Params.BaseURL = new Uri("http://127.0.0.1:1/game");
                break;
        }
        // The answer offers 3 against a local 2, so even a partly applied answer would change the
        // snapshot.
        Data.ACTIVITY_LIMIT = 2;
        _answer["ACTIVITY_LIMIT"] = 3;
        var before = Fields();
        using var errors = new LogCapture(LogLevel.Error);

        Assert.Equal(false, Fetch());

        Assert.Equal(before, Fields());
        var error = Assert.Single(errors.Messages);
        Assert.StartsWith("* GetConfig error: ", error);
        // When the server sent a body with its error, the log line ends with that body.
        if (failure == "server error")
            Assert.EndsWith(""" data: {"message":"boom"}""", error);
    }
}
