/*
 * Checks the account calls that need a signed-in user: profile update, subscriptions and closing.
 * Two accounts are signed up, and the first one's token is used for all later calls, against its
 * own id and against the other. The calls build on each other, with closing near the end because
 * it makes the token useless, and the answers are compared after all of them are done.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class AccountProfileTests
{
    private static async Task<(string Token, string Id)> SignUpAsync(TestBackend backend, string email)
    {
        // With the $$ prefix only doubled braces insert a value, so the single braces stay part of
        // the JSON.
        var request = backend.Request(HttpMethod.Post, backend.Server.AccountsUrl + "/user/create/", null, $$"""{"email":"{{email}}","password":"pw-123456"}""");
        // A new user has no token yet, so sign-up uses the basic credential from the backend's
        // options.
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        using var response = await backend.Http.SendAsync(request);
        var body = await response.Content.ReadFromJsonAsync<JsonElement>();
        return (body.GetProperty("token").GetString()!, body.GetProperty("user").GetProperty("id").GetString()!);
    }

    [Fact]
    public async Task Profile_update_subscriptions_and_closing_act_on_the_callers_own_account_only()
    {
        await using var backend = await TestBackend.StartAsync();
        var (token, id) = await SignUpAsync(backend, "ana@example.com");
        // The second account really exists, so the 404 answers below come from its belonging to
        // someone else and not from an unknown id.
        var (_, otherId) = await SignUpAsync(backend, "bo@example.com");
        var accounts = backend.Server.AccountsUrl;

        using var updated = await backend.SendAsync(HttpMethod.Post, accounts + "/user/update/", token, $"{{\"user\":{{\"id\":\"{id}\",\"nickName\":\"Ana B\"}}}}");
        using var foreign = await backend.SendAsync(HttpMethod.Post, accounts + "/user/update/", token, $"{{\"user\":{{\"id\":\"{otherId}\",\"nickName\":\"x\"}}}}");
        using var subscribed = await backend.SendAsync(HttpMethod.Post, accounts + "/subscription/create", token,
            $$"""{"user":"{{id}}","effectiveDate":"2026-01-01","expirationDate":"2026-02-01","duration":"30","type":"gold","recurrent":true,"active":true,"token":"receipt"}""");
        // Asked after the subscription was created and before the account is closed; otherwise
        // there would be nothing to find.
        var active = await (await backend.SendAsync(HttpMethod.Post, accounts + "/user/hasactivesubscription?userId=" + id, token)).Content.ReadFromJsonAsync<JsonElement>();
        var current = await (await backend.SendAsync(HttpMethod.Post, accounts + "/user/currentsubscriptions?userId=" + id, token)).Content.ReadFromJsonAsync<JsonElement>();
        using var otherList = await backend.SendAsync(HttpMethod.Post, accounts + "/user/currentsubscriptions?userId=" + otherId, token);
        using var closed = await backend.SendAsync(HttpMethod.Post, accounts + "/user/destroy/", token, $"{{\"user\":{{\"id\":\"{id}\"}}}}");
        // Same token, same id, but the account is gone: the answer is 401, as the token no longer
        // stands for anyone.
        using var afterwards = await backend.SendAsync(HttpMethod.Post, accounts + "/user/" + id, token);

        Assert.Equal("Ana B", (await updated.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("user").GetProperty("nickName").GetString());
        // Another user's account is answered with 404 and not 403, so the reply does not confirm
        // that the id exists.
        Assert.Equal(HttpStatusCode.NotFound, foreign.StatusCode);
        Assert.Equal(HttpStatusCode.OK, subscribed.StatusCode);
        Assert.True(active.GetProperty("hasActiveSubscription").GetBoolean());
        Assert.Equal("gold", current[0].GetProperty("type").GetString());
        Assert.Equal(HttpStatusCode.NotFound, otherList.StatusCode);
        Assert.Equal(HttpStatusCode.OK, closed.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, afterwards.StatusCode);
    }
}
