using System.Net;
using System.Text.RegularExpressions;
using Plotvale.Scripts.SocialLogins;

namespace Plotvale.Tests.Support;

/// <summary>
/// Stands in for the player's browser on the sign-in road: it loads the page the game opens, answers its form
/// over real HTTP and follows the redirect to the game's loopback port.
/// </summary>
public sealed partial class SignInBrowser : IDisposable
{
    private readonly Func<string, Task<bool>> _previous = SystemBrowser.Open;
    private readonly HttpClient _http = new(new HttpClientHandler { AllowAutoRedirect = false });

    public SignInBrowser() => SystemBrowser.Open = url =>
    {
        if (!Opens)
        {
            lock (Opened)
                Opened.Add(url);
            return Task.FromResult(false);
        }
        Tasks.Add(Task.Run(() => AnswerAsync(url)));
        return Task.FromResult(true);
    };

    /// <summary>False stands for a machine where no browser opens: the page is never loaded.</summary>
    public bool Opens { get; set; } = true;

    /// <summary>"allow" or "cancel", as the page's buttons send.</summary>
    public string Action { get; set; } = "allow";

    public string Email { get; set; } = "ana@example.com";

    /// <summary>Changes the page's fields before the form is sent (a forged state, another nonce).</summary>
    public Action<Dictionary<string, string>>? Tamper { get; set; }

    public List<string> Opened { get; } = [];

    public List<Task> Tasks { get; } = [];

    private async Task AnswerAsync(string url)
    {
        lock (Opened)
            Opened.Add(url);
        var page = await _http.GetStringAsync(url);
        var fields = HiddenField().Matches(page).ToDictionary(m => m.Groups[1].Value, m => WebUtility.HtmlDecode(m.Groups[2].Value));
        fields["action"] = Action;
        fields["email"] = Email;
        fields["name"] = "Ana";
        Tamper?.Invoke(fields);
        using var decided = await _http.PostAsync(url.Split('?')[0], new FormUrlEncodedContent(fields));
        using var answered = await _http.GetAsync(decided.Headers.Location!);
        answered.EnsureSuccessStatusCode();
    }

    [GeneratedRegex("<input type=\"hidden\" name=\"([a-z_]+)\" value=\"([^\"]*)\">")]
    private static partial Regex HiddenField();

    public void Dispose()
    {
        SystemBrowser.Open = _previous;
        _http.Dispose();
    }
}
