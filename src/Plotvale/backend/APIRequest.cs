using System.Text;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend;

/// <summary>Prepared, unsent requests to the backend with the bearer token; the caller sends and reads them.</summary>
public static class APIRequest
{
    public static EngineWebRequest Get(string url)
    {
        var request = new EngineWebRequest(Address(url), "GET") { Timeout = BuildSettings.Current.RequestTimeout };
        request.SetRequestHeader("Authorization", Bearer());
        return request;
    }

    /// <summary>The body goes as its raw UTF-8 bytes, as the JSON content type announces.</summary>
    public static EngineWebRequest Post(string url, string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var request = new EngineWebRequest(Address(url), "POST")
        {
            UploadData = new UTF8Encoding(false).GetBytes(body),
            Timeout = BuildSettings.Current.RequestTimeout,
        };
        request.SetRequestHeader("Authorization", Bearer());
        request.SetRequestHeader("Content-Type", "application/json");
        return request;
    }

    private static string Address(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        return $"{Params.BaseURL.OriginalString}{url}";
    }

    private static string Bearer()
    {
        var token = Preferences.GetString(VorrelTokenAuthorizer.TOKEN_PREFS_KEY);
        Log.AddSecret(token);
        return "Bearer " + token;
    }
}
