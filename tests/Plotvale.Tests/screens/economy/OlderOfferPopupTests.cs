/*
 * Checks the offer popup's amounts, its funds notice and the data it accepts, on a window
 * instantiated directly with no backend. The Popup helper sets the balance through the
 * SoftCurrency delegate and opens the window, whose answer is in the shown list by the time Open
 * returns. The tests then move the slider and read the texts at once, with no frames stepped.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Popups;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older offer popup: its amounts, its funds notice and its refusal of other data.</summary>
public sealed class OlderOfferPopupTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The balance delegate is set before opening, so the popup can already use it for its first
    /// figures.
    /// </summary>
    private static OfferPopupController Popup(double soft, out List<bool> shown, int value = 500)
    {
        var popup = OfferWindowTemplates.PopupAsset.WindowTemplate.Instantiate(null).GetComponent<OfferPopupController>()!;
        popup.SoftCurrency = () => soft;
        var list = shown = [];
        popup.Open(list.Add, new OfferProperty(new Property(new PropertyDto { Id = "p1", Name = "Corner bar", Value = value }), null, null));
        return popup;
    }

    /// <summary>
    /// Formats in the current culture, so the large amounts match whatever group separator the
    /// machine uses.
    /// </summary>
    private static string Money(double value) => "$" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);

    [Fact]
    public void It_opens_at_the_full_value_and_the_slider_sets_the_offer()
    {
        var popup = Popup(1000, out var shown);

        Assert.Equal([true], shown);
        Assert.Equal(100f, popup.offerSlider!.Value);
        Assert.Equal("$500", popup.originalPriceText!.Value);
        Assert.Equal("$500", popup.offerText!.Value);
        Assert.Equal("Corner bar", popup.propertyName!.Value);

        // The slider is a percentage of the property's value: 80 percent of 500 is 400. Setting it
        // updates both text and offer at once.
        popup.offerSlider.Value = 80f;
        Assert.Equal("$400", popup.offerText.Value);
        Assert.Equal(400f, popup.newOfferValue);
    }

    /// <summary>
    /// Against a balance of 150,000, 80 percent of 250,000 is 200,000 and brings up the notice,
    /// while 50 percent is 125,000 and hides it.
    /// </summary>
    [Theory]
    [InlineData(80f, true)]
    [InlineData(50f, false)]
    public void The_funds_notice_shows_exactly_when_the_offer_is_more_than_the_player_holds(float percent, bool notice)
    {
        var popup = Popup(150000, out _, 250000);
        Assert.Equal(Money(250000), popup.originalPriceText!.Value);

        popup.offerSlider!.Value = percent;

        Assert.Equal(notice, popup.notEnoughFoundsText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Anything_but_an_offer_property_is_refused()
    {
        var popup = OfferWindowTemplates.PopupAsset.WindowTemplate.Instantiate(null).GetComponent<OfferPopupController>()!;
        var shown = new List<bool>();
        // A bare property id is not the expected record, so the open answer is false.
        popup.Open(shown.Add, "p1");
        Assert.Equal([false], shown);
    }
}
