/*
 * Checks the struck price through a plain static call, and the countdown by stepping a headless
 * host and comparing the text with the formatted number of seconds left.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Bundles.Extras;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The limited bundle's extras in the carousel: its struck "before" price and its countdown.</summary>
public sealed class BundleCarouselExtrasTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 4.99 gives 12.475, shown as 12.5, and a zero after the point is dropped. Prices are written
    /// as double because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(1.99, true, "<s>USD5</s>")]    // 4.975 to one decimal is 5.0
    [InlineData(0.10, true, "<s>USD0.2</s>")]  // 0.25: the half goes to the even tenth
    [InlineData(4.99, true, "<s>USD12.5</s>")]
    [InlineData(0.0, false, "")]               // no store price: nothing struck
    public void The_before_price_is_two_and_a_half_times_the_price(double price, bool priced, string text) =>
        Assert.Equal(text, WorldCupBundlePriceText.StruckPrice("USD", (decimal)price, priced));

    [Fact]
    public void The_countdown_shows_the_time_left_at_once_and_then_each_second()
    {
        new GameObject("GameData").AddComponent<GameData>().LIMITED_BANNER_END_DATE = Clock.UtcNow.AddHours(2).ToString("O");
        var go = new GameObject("Countdown");
        // Inactive while it is put together, so that the countdown first runs with its text and
        // the end date already in place.
        go.SetActive(false);
        var countdown = go.AddComponent<WordCupBundleCountdown>();
        countdown.countDownText = go.AddComponent<Text>();
        go.SetActive(true);

        Assert.Equal(7200f.ToFormattedDate(false), countdown.countDownText.Value);
        // Slightly more than a second, so that the one-second update surely falls inside the step.
        _host.StepSeconds(1.05);
        Assert.Equal(7199f.ToFormattedDate(false), countdown.countDownText.Value);
    }
}
