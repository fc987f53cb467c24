using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Plotvale.Tests.Support;

/// <summary>Players besides the one under test, made on the same backend as a second device would make them.</summary>
public static class OtherPlayers
{
    /// <summary>
    /// A guest who played before, signed up through the Basic fallback and, when <paramref name="invitedBy"/>
    /// is given, naming that player as who invited it; answers its player id.
    /// </summary>
    public static async Task<string> JoinAsync(LocalBackendFixture backend, string? invitedBy = null)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", backend.Credential);
        using var body = new StringContent($$"""{"userID": "other-device-{{Guid.NewGuid():N}}", "game": "zqv", "lang": "en", "points": [[-3.70, 40.42]]}""",
            Encoding.UTF8, "application/json");
        using var created = await http.PostAsync(backend.Server.GameUrl + "/guests", body);
        created.EnsureSuccessStatusCode();
        var token = JsonDocument.Parse(await created.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var profile = await http.GetStringAsync(backend.Server.GameUrl + "/users/profile");
        var id = JsonDocument.Parse(profile).RootElement.GetProperty("_id").GetString()!;
        if (invitedBy is not null)
        {
            using var referral = new StringContent($$"""{"referralUser": "{{invitedBy}}"}""", Encoding.UTF8, "application/json");
            using var named = await http.PutAsync(backend.Server.GameUrl + "/users/" + id, referral);
            named.EnsureSuccessStatusCode();
        }
        return id;
    }
}
