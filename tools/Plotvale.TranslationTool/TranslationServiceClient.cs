using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Plotvale.TranslationTool;

/// <summary>
/// Asks the translation-management service for the project's translations and prints the answer. A tool for
/// whoever maintains the key files; the game never calls it. The key and the secret come from the caller.
/// </summary>
public sealed class TranslationServiceClient(HttpClient http, Uri baseAddress, long projectId, string apiKey, string apiSecret, TimeProvider clock)
{
    public HttpRequestMessage BuildRequest()
    {
        var timestamp = clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        var url = new Uri(baseAddress.AbsoluteUri.TrimEnd('/') + "/1/projects/" + Uri.EscapeDataString(projectId.ToString(CultureInfo.InvariantCulture)) + "/translations");
        var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Add("api_key", apiKey);
        request.Headers.Add("timestamp", timestamp);
        // The secret only enters the hash; it is never sent.
        request.Headers.Add("dev_hash", GetMD5Hash(timestamp + apiSecret));
        request.Headers.Add("locale", "en-US");
        request.Headers.Add("source_file_name", "en-US.json");
        return request;
    }

    /// <summary>One request; the outcome is written to <paramref name="log"/>, never thrown.</summary>
    public async Task GetJson(TextWriter log, CancellationToken cancel = default)
    {
        using var request = BuildRequest();
        try
        {
            using var response = await http.SendAsync(request, cancel);
            var text = await response.Content.ReadAsStringAsync(cancel);
            if (!response.IsSuccessStatusCode)
                await log.WriteLineAsync("Failed Http: " + (int)response.StatusCode + " " + response.ReasonPhrase + ". " + text);
            else
                await log.WriteLineAsync("Success: " + text);
        }
        catch (HttpRequestException ex)
        {
            await log.WriteLineAsync("Failed to connect " + ex.Message);
        }
        // The client's time-out, not the caller giving up: the service never answered.
        catch (TaskCanceledException ex) when (!cancel.IsCancellationRequested)
        {
            await log.WriteLineAsync("Failed to connect " + ex.Message);
        }
    }

    public string GetMD5Hash(string input) => MD5Hash(input);

    // The service's own signing scheme asks for MD5; it is not used to protect anything of ours.
#pragma warning disable CA5351
    public static string MD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
#pragma warning restore CA5351
}
