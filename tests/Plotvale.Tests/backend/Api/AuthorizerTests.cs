/*
 * Checks which authorization value the authorizers build. VorrelTokenAuthorizer gives a Bearer
 * value while a token is stored in Preferences and otherwise falls back to the Basic credential of
 * BuildSettings, whereas ManualVorrelToken uses the token it was given. BuildSettings.Current is
 * static, so the constructor replaces it and Dispose restores it for other tests.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.Authorizers;
using Plotvale.Scripts.Game;

namespace Plotvale.Tests.Backend.Api;

public sealed class AuthorizerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the settings from before
    /// the swap.
    /// </summary>
    private readonly BuildSettings _previous = BuildSettings.Current;

    public AuthorizerTests() => BuildSettings.Current = new BuildSettings { BasicCredential = "bG7bLCwweITysQrhnhCdVQ34zMJj" };

    public void Dispose()
    {
        BuildSettings.Current = _previous;
        _host.Dispose();
    }

    [Fact]
    public void The_stored_token_wins_and_its_key_decides_not_its_content()
    {
        var authorizer = new VorrelTokenAuthorizer();
        Assert.Equal("Basic bG7bLCwweITysQrhnhCdVQ34zMJj", authorizer.BuildToken());

        Preferences.SetString(VorrelTokenAuthorizer.TOKEN_PREFS_KEY, "tok-123");
        Assert.Equal("Bearer tok-123", authorizer.BuildToken());

        Preferences.SetString("VorrelToken", "");
        Assert.Equal("Bearer ", authorizer.BuildToken());

        // The same authorizer is used throughout, so each BuildToken call has to look at
        // Preferences again instead of keeping its first answer.
        Preferences.DeleteKey("VorrelToken");
        Assert.Equal("Basic bG7bLCwweITysQrhnhCdVQ34zMJj", authorizer.BuildToken());
    }

    [Fact]
    public void A_manual_token_ignores_the_stored_one()
    {
        Preferences.SetString("VorrelToken", "stored");
        Assert.Equal("Bearer given", new ManualVorrelToken("given").BuildToken());
    }

    [Fact]
    public void Neither_the_token_nor_the_credential_reaches_the_log()
    {
        Preferences.SetString("VorrelToken", "secret-token-42");
        // Both branches run once, token first and credential second, so each value has been handed
        // out before the redaction is checked.
        new VorrelTokenAuthorizer().BuildToken();
        Preferences.DeleteKey("VorrelToken");
        new VorrelTokenAuthorizer().BuildToken();

        Assert.Equal("*** and ***", Log.Redact("secret-token-42 and bG7bLCwweITysQrhnhCdVQ34zMJj"));
    }
}
