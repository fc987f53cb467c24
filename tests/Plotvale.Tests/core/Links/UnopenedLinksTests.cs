/*
 * Drives the fallback for links that could not be opened, from Application.OpenURL to the card on
 * screen. The constructor registers the handler in a fresh rendering host, Open sends a link
 * through the frame loop, and Card looks up the component that results. Tests steer the outcome
 * with the platform's BrowserAvailable flag.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Links;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Links;

/// <summary>A link that no browser takes tells the player so, with the address to open by hand.</summary>
public sealed class UnopenedLinksTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();

    public UnopenedLinksTests()
    {
        UnopenedLinks.Register();
        _host.Step();
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Null when no card is in the world, which the tests take as proof that nothing is shown.
    /// </summary>
    private AddressCard? Card() => _host.World.FindFirstObjectByType<AddressCard>();

    private void Open(string url)
    {
        // Posted so that the call runs within a frame; the steps after it give the card time to
        // appear before it is examined.
        Frame.Post(() => Application.OpenURL(url));
        _host.StepFrames(3);
    }

    /// <summary>
    /// The mail link gets the card even with a browser available, but its address stays empty
    /// because it is not a web address.
    /// </summary>
    [Theory]
    [InlineData("https://plotvale.example/terminosycondiciones", false, "https://plotvale.example/terminosycondiciones")]
    [InlineData("mailto:help@plotvale.example", true, "")]
    [InlineData("", true, "")]
    public void A_link_no_browser_takes_shows_the_card_with_the_address_when_it_is_a_web_address(string url, bool browser, string address)
    {
        _host.Platform.BrowserAvailable = browser;
        Open(url);

        var card = Assert.IsType<AddressCard>(Card());
        Assert.Equal(EnglishTexts.Text(UnopenedLinks.MessageKey), card.messageText!.Value);
        Assert.Equal(address.Length > 0, card.addressText!.GameObject.ActiveInHierarchy && card.copyButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(address, card.Address);
    }

    [Fact]
    public void A_link_a_browser_takes_shows_nothing()
    {
        // BrowserAvailable keeps its default here, so the test relies on a new host having a
        // browser.
        Open("https://plotvale.example/privacidad");
        Assert.Null(Card());
    }

    [Fact]
    public void The_address_is_copied_and_the_card_closes_with_its_button_and_comes_once_per_link()
    {
        _host.Platform.BrowserAvailable = false;
        Open("https://plotvale.example/store");
        // The same link again must not stack a second card on the first.
        Open("https://plotvale.example/store");
        Assert.Single(_host.World.FindObjectsByType<AddressCard>());
        var card = Card()!;

        _host.Tap(card.copyButton!);
        Assert.Equal("https://plotvale.example/store", _host.Platform.GetClipboardText());
        Assert.Equal(EnglishTexts.Text("address_copied"), card.copyButton!.GetComponentInChildren<Text>()!.Value);
        ScreenShots.Save(_host, "link-not-opened.png");
        _host.Tap(card.closeButton!);
        // One more frame lets the close take effect before the card is looked up.
        _host.Step();
        Assert.Null(Card());
    }
}
