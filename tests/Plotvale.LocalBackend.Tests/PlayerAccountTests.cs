/*
 * Checks the account rules of a running backend through its HTTP endpoints: which tokens a guest
 * merge refuses, that free gold pays once, which photo choices are turned down, and how the
 * tutorial step advances. Each test starts its own backend, creates its guests there and disposes
 * the backend at the end, so no test depends on another's players.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class PlayerAccountTests
{
    [Fact]
    public async Task A_merge_needs_a_live_token_of_another_account_that_has_no_player()
    {
        await using var backend = await TestBackend.StartAsync();
        var game = backend.Server.GameUrl;
        var guest = await backend.CreateGuestAsync();
        var other = await backend.CreateGuestAsync();

        // Each request fails for a different reason: text that is no token gives 401, the caller's
        // own token 400, and the token of a second guest 409.
        using var invalid = await backend.SendAsync(HttpMethod.Post, game + "/guests/merge", guest, """{"token": "not-a-token", "fbId": ""}""");
        using var same = await backend.SendAsync(HttpMethod.Post, game + "/guests/merge", guest, $"{{\"token\": \"{guest}\", \"fbId\": \"\"}}");
        using var taken = await backend.SendAsync(HttpMethod.Post, game + "/guests/merge", guest, $"{{\"token\": \"{other}\", \"fbId\": \"\"}}");

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.BadRequest, HttpStatusCode.Conflict), (invalid.StatusCode, same.StatusCode, taken.StatusCode));
    }

    [Fact]
    public async Task Free_gold_is_granted_once_and_choices_are_checked()
    {
        await using var backend = await TestBackend.StartAsync();
        var game = backend.Server.GameUrl;
        var token = await backend.CreateGuestAsync();

        var first = await (await backend.SendAsync(HttpMethod.Post, game + "/users/free-gold/rate-us", token)).Content.ReadFromJsonAsync<JsonElement>();
        // The same grant is asked for again; an unchanged hardCurrency in this answer shows that
        // the repeat paid nothing.
        var second = await (await backend.SendAsync(HttpMethod.Post, game + "/users/free-gold/rate-us", token)).Content.ReadFromJsonAsync<JsonElement>();
        // 1.5 is a valid JSON number but not a whole index, so the request must be refused with
        // 400.
        using var badChoice = await backend.SendAsync(HttpMethod.Post, game + "/users/photo-indexes", token, """{"profilePhotoIndex": 1.5, "backgroundPhotoIndex": 0}""");
        var choice = await (await backend.SendAsync(HttpMethod.Post, game + "/users/photo-indexes", token, """{"profilePhotoIndex":2,"backgroundPhotoIndex":5}""")).Content.ReadFromJsonAsync<JsonElement>();
        using var slot = await backend.SendAsync(HttpMethod.Post, game + "/activityslots", token);

        Assert.True(first.GetProperty("ratedUs").GetBoolean());
        Assert.Equal(first.GetProperty("hardCurrency").GetDouble(), second.GetProperty("hardCurrency").GetDouble());
        Assert.Equal(HttpStatusCode.BadRequest, badChoice.StatusCode);
        Assert.Equal(5, choice.GetProperty("backgroundPhotoIndex").GetInt32());
        Assert.Equal(HttpStatusCode.BadRequest, slot.StatusCode);
    }

    [Fact]
    public async Task The_tutorial_step_only_moves_on()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // The higher step goes first: if the last write won, the profile would read 2 instead of
        // 4. The answers are not checked, so the profile read alone decides the test.
        foreach (var step in new[] { 4, 2 })
            using (await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/tutorial/step", token, $$"""{"step": {{step}}}""")) { }

        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);
        Assert.Equal(4, profile.GetProperty("tutorialCurrentStep").GetInt32());
    }
}
