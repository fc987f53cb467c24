/*
 * Walks two roads that would normally end in a browser, a community link and a Google sign-in,
 * with the browser switched off, and checks that each shows an AddressCard instead. CardSaying
 * waits for the card and tells the two cases apart by their message. The first card must be closed
 * before the second road starts, because the game is searched for a card of that type wherever it
 * is.
 */
using Plotvale.Scripts.Core.Links;
using Plotvale.Scripts.Settings;
using Plotvale.Scripts.Settings.Logout;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.FreeGold;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>What a machine without a browser shows: the sign-in's address and a link's address, each to open by hand.</summary>
public sealed class FormsTourTests
{
    /// <summary>
    /// The expected text comes from the same localization table the game uses, so the match holds
    /// in the current language. No card, or one with another message, just keeps the wait going.
    /// </summary>
    private static AddressCard CardSaying(ScreenTour tour, string key)
    {
        var text = LocalizationManager.Instance.GetLocalizedValue(key);
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<AddressCard>()?.messageText?.Value == text), "no card saying " + key);
        tour.Settle();
        return tour.Game.Find<AddressCard>()!;
    }

    [Fact]
    public async Task Without_a_browser_the_sign_in_and_a_community_link_show_their_address_to_open_by_hand()
    {
        // Two switches are set: the sign-in's browser here and the platform's browser flag once
        // the tour has started.
        using var browser = new SignInBrowser { Opens = false };
        await using var tour = await ScreenTour.StartAsync();
        tour.Host.Platform.BrowserAvailable = false;

        // A community link of the free gold first, then the sign-in of the connect road.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        var settings = tour.Opened<SettingsWindow>();
        tour.Tap("FreeGoldButton", settings);
        tour.Tap("DiscordButton", tour.Opened<FreeGoldWindow>());
        var link = CardSaying(tour, UnopenedLinks.MessageKey);
        // The configured address goes through Uri because AbsoluteUri normalises it, for example
        // by adding the slash after a bare host name.
        Assert.Equal(new Uri(Plotvale.Scripts.Game.BuildSettings.Current.DiscordUrl).AbsoluteUri, link.Address);
        tour.Shot("hud-link-not-opened");
        tour.Tap("CloseButton", link);
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<AddressCard>() is null), "the card stayed");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Tap("LogoutButton", tour.Opened<SettingsWindow>());
        tour.Tap("ConnectButton", tour.Opened<ConnectLogOutWindow>());
        tour.Tap("ConnectButton", tour.Opened<ConnectBenefitsWindow>());
        tour.Tap("GoogleButton", tour.Opened<LoginWindow>());
        var signIn = CardSaying(tour, LoopbackAuthorization.NoBrowserKey);
        tour.Shot("start-signin-browser");
        tour.Tap("CloseButton", signIn);
        // Closing the card must also end the waiting sign-in, so the spinner has to be off as well
        // as the card gone.
        Assert.True(tour.Game.StepUntil(() => tour.Game.Find<AddressCard>() is null && !tour.UI.spinner!.ActiveSelf), "the sign-in did not end");
        tour.AssertShotsAreMapped();
    }
}
