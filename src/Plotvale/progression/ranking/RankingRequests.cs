using System.Globalization;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;

/// <summary>The ranking resources, shared by both clients. Ids are escaped; the country flag is written in lower case.</summary>
public static class RankingRequests
{
    public const string Global = "/rankings";
    public const string Mine = "/rankings/me";
    public const string Friends = "/rankings/facebook";
    public const string MineAgainstFriends = "/rankings/facebook/me";

    private static string Flag(bool local) => local ? "true" : "false";

    public static string User(string id) => "/rankings/users/" + RequestText.Escape(id);

    public static string Page(int skip, int limit, bool local) =>
        string.Create(CultureInfo.InvariantCulture, $"/rankings?skip={skip}&limit={limit}&filterByCountry={Flag(local)}");

    public static string MinePage(bool local) => Mine + "?filterByCountry=" + Flag(local);

    public static string UserPage(string id, bool local) => User(id) + "?filterByCountry=" + Flag(local);

    public static bool HasSocialToken() => !string.IsNullOrEmpty(SocialSdk.Current.CurrentAccessToken);

    /// <summary>The friends rankings' body with the social SDK's current token, which is kept out of the log.</summary>
    public static string FriendsBody()
    {
        var token = SocialSdk.Current.CurrentAccessToken ?? "";
        if (token.Length > 0)
            Log.AddSecret(token);
        return JsonSerializer.Serialize(new FacebookTokenDto(token));
    }
}
