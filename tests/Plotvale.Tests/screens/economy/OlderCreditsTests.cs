/*
 * Takes, lists and pays off property credits through the older windows, with a rendering client,
 * its local server and a full UiRoot. InitializeAsync loads categories and exchanges before a test
 * starts, since the place search and the windows rely on them. Windows are opened through the
 * managers, the host is stepped, and the helpers then look the window up among the open ones.
 * Results are checked in the window texts, in _client.Data and in the server's request log, so a
 * test can tell a local refusal from a request that was sent.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>The older credit popup and the older shop's credits section over the callback clients and the local backend.</summary>
public sealed class OlderCreditsTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;
    private EnglishTexts _texts = null!;
    private UiRoot _root = null!;

    /// <summary>
    /// The client comes first because it brings the host on which the texts, the UI root and the
    /// later steps depend.
    /// </summary>
    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync(render: true);
        _texts = new EnglishTexts();
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(EconomyWindowTemplates.All()));
        _client.Data.categoryAssetsProvider = Scripts.UI.Categories.CategoryArt.CreateProvider();
        // Cleared before and after each test, so the purchase count of 1 expected below does not
        // depend on what ran earlier.
        Preferences.DeleteKey(PropertyPopupController.PurchasesCounterKey);
        // FreePlacesAsync looks categories up without waiting, so they have to be loaded by then.
        await _client.CallAsync<bool>(done => _client.Api.Category.GetCategories((ok, _) => done(ok)));
        await _client.CallAsync<bool>(done => _client.Api.Currency.GetExchanges((ok, _) => done(ok)));
        _client.Host.StepSeconds(0.5);
    }

    public async Task DisposeAsync()
    {
        Preferences.DeleteKey(PropertyPopupController.PurchasesCounterKey);
        await _client.DisposeAsync();
        _texts.Dispose();
    }

    private IEnumerable<WindowBase> Open => _root.WindowManager.OpenedWindows;

    /// <summary>
    /// Matches the text anywhere in a logged request, so "/credits/take" counts that call for
    /// whichever property it was made. The count covers the whole run of this client.
    /// </summary>
    private int Requests(string part) => _client.Server.Requests.Snapshot().Count(r => r.Contains(part, StringComparison.Ordinal));

    private void Step(Func<bool> condition) => Assert.True(_client.Host.StepUntil(condition, FrameTasks.Timeout), "the condition was not met");

    /// <summary>
    /// Waits for a window of this type, then steps half a second more before handing it over. If
    /// several are open, the last in the list is returned.
    /// </summary>
    private T Opened<T>() where T : WindowBase
    {
        Step(() => Open.OfType<T>().Any());
        _client.Host.StepSeconds(0.5);
        return Open.OfType<T>().Last();
    }

    /// <summary>The free places around the player, cheapest first.</summary>
    private async Task<List<Property>> FreePlacesAsync()
    {
        var found = await _client.CallAsync<Property[]>(done => _client.Api.Property.FindProperties(HoldingsFixture.Longitude, HoldingsFixture.Latitude, (ok, list) => done(ok ? list : [])));
        // A failed search became an empty list above, so callers that take the first item then
        // throw. A place whose category is unknown is dropped too, because a null level does not
        // match "<= 1".
        return [.. found.Where(p => !p.HasRenter && _client.Api.Category.GetCategoryById(p.CategoryId!)?.RequiredLevel is <= 1).OrderBy(p => p.Value)];
    }

    /// <summary>
    /// Gives null when the popup refused its data, despite the non-null return type, and throws if
    /// two popups are open.
    /// </summary>
    private CreditPopupController OpenPopup(object data)
    {
        Frame.Post(() => _root.UIManager.OpenWindowAsset(CreditWindowTemplates.OlderCreditPopupAsset, data));
        _client.Host.StepSeconds(1);
        return Open.OfType<CreditPopupController>().SingleOrDefault()!;
    }

    private ShopPanelController OpenShop()
    {
        Frame.Post(() => _root.WindowManager.OpenWindow(EconomyWindowTemplates.OlderShopAsset, null));
        return Opened<ShopPanelController>();
    }

    [Fact]
    public async Task The_popup_takes_a_credit_only_with_the_requirements_met_and_counts_it_as_a_purchase()
    {
        // Data that is not a property opens no window.
        Assert.Null(OpenPopup("not a property"));

        var place = (await FreePlacesAsync())[0];
        // With the income far above what is needed, the three credits set next are what blocks the
        // popup. They exist only in local data.
        _client.Data.hourlyIncome.Value = 1_000_000;
        _client.Data.Init(new GameUser { credits = [new Credit(), new Credit(), new Credit()] });
        var popup = OpenPopup(place);
        Assert.Equal("3/3", popup.sheet.creditsOnCourseRequisite!.text!.Value);
        Assert.True(popup.sheet.goBack!.ActiveSelf);
        Assert.False(popup.sheet.creditInformation!.ActiveSelf);
        // With a requirement unmet the same button only closes the popup: no take request reaches
        // the server.
        popup.takeCreditButton!.OnClick.Invoke();
        _client.Host.StepSeconds(1);
        Assert.Empty(Open.OfType<CreditPopupController>());
        Assert.Equal(0, Requests("/credits/take"));

        // Drops the three local credits in favour of the backend's state, hence 0/3 below. The
        // income is then set again so that it holds whatever the refresh loaded.
        await _client.RefreshAsync();
        _client.Data.hourlyIncome.Value = 1_000_000;
        popup = OpenPopup(place);
        // The expected amounts come from the calculator, so the test checks that the popup shows
        // its figures, not the formula behind them.
        var figures = new CreditCalculator(place.Value);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", figures.InitialAmount), popup.sheet.initialAmountRequisite!.text!.Value);
        Assert.Equal("0/3", popup.sheet.creditsOnCourseRequisite!.text!.Value);
        Assert.True(popup.sheet.creditInformation!.ActiveSelf);
        Assert.Equal(figures.TotalAmount.ToString("C0", CultureInfo.CurrentCulture), popup.sheet.creditTotalPaymentText!.Value);
        Assert.NotNull(popup.sheet.propertyImage!.Sprite);
        ScreenShots.Save(_client.Host, "older-credit-popup.png");

        var soft = _client.Data.SoftCurrency;
        popup.takeCreditButton!.OnClick.Invoke();
        Step(() => !Open.OfType<CreditPopupController>().Any());
        Assert.Equal(1, Requests($"/properties/{place.Id}/credits/take"));
        // The key was deleted at the start, so 1 means this credit alone was counted.
        Assert.Equal(1, Preferences.GetInt(PropertyPopupController.PurchasesCounterKey, 0));
        Assert.Equal(place.Id, Assert.Single(_client.Data.Credits).property);
        // Only the initial amount leaves the balance when a credit is taken. Zero decimals allow
        // for fractions in the amount.
        Assert.Equal(soft - figures.InitialAmount, _client.Data.SoftCurrency, 0);
    }

    [Fact]
    public async Task The_section_shows_each_credit_in_its_slot_and_the_rest_empty()
    {
        var places = await FreePlacesAsync();
        // With 12 days and 4 dues paid, 8 dues of 1,000 remain, which is the 8,000 expected in the
        // first cell.
        _client.Data.CREDIT_DURATION_DAYS = 12;
        // Started an hour ago less 30 seconds, so 11 days, 23 hours and 30 seconds remain. The
        // spare half minute keeps the label at "11d 23h 00m" while frames are stepped before the
        // cell is filled.
        var dues = new Credit { property = places[0].Id!, periodDueValue = 1000, paidDues = 4, startDate = Clock.UtcNow.AddHours(-1).AddSeconds(30).ToString("O") };
        // Begun 20 days ago against a duration of 12, so its time has run out although one due is
        // still open. The label stops at zero and does not go negative.
        var ended = new Credit { property = places[1].Id!, periodDueValue = 500, paidDues = 11, startDate = Clock.UtcNow.AddDays(-20).ToString("O") };
        _client.Data.Init(new GameUser { credits = [dues, ended] });

        var shop = OpenShop();
        var section = shop.credits!;
        Assert.Equal("2/3", section.creditCountLabel!.Value);
        var cells = section.creditCells;
        Assert.Equal([true, true, false], cells.Select(c => c.slotActiveContainer!.ActiveSelf));
        Assert.True(cells[2].slotEmptyContainer!.ActiveSelf);
        Assert.Equal(8000.0.ToString("C0", CultureInfo.CurrentCulture), cells[0].toPayLabel!.Value);
        Assert.Equal(1000.0.ToString("C0", CultureInfo.CurrentCulture), cells[0].dailyCostLabel!.Value);
        Assert.Equal("11d 23h 00m", cells[0].remainingTimeLabel!.Value);
        Assert.Equal("00h 00m 00s", cells[1].remainingTimeLabel!.Value);
        // Property names arrive after the cells are filled, so the wait covers the second name and
        // the spinner before the first cell is read.
        Step(() => cells[1].propertyName!.Value.Length > 0 && !_root.UIManager.spinner!.ActiveSelf);
        Assert.Equal(places[0].GetName(), cells[0].propertyName!.Value);
        Assert.NotNull(cells[0].imageBuilding!.Sprite);
        // Written once per fill: the time left does not count down.
        _client.Host.StepSeconds(2);
        Assert.Equal("11d 23h 00m", cells[0].remainingTimeLabel!.Value);

        // The empty slot and the tips button each open a window of their own. Both are closed
        // again, so only the shop may be left open at the end.
        cells[2].ButtonEmpty();
        Opened<CreditsEmptySlotEmergentController>().Close();
        cells[2].ButtonTipsWindow();
        Opened<CreditsTarnwickGamesEmergentController>().Close();
        _client.Host.StepSeconds(1);
        Assert.Single(Open);
    }

    [Fact]
    public async Task A_credit_paid_off_early_costs_the_discounted_price_and_empties_its_slot()
    {
        var place = (await FreePlacesAsync())[0];
        var downPayment = new CreditCalculator(place.Value).InitialAmount;
        // The credit is taken directly through the client, with the down payment the calculator
        // gives, so that the backend knows the credit the shop is about to cancel.
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.Property.TakeCredit(place.Id!, downPayment, place.CategoryId, done)));
        var credit = Assert.Single(_client.Data.Credits);
        var cell = OpenShop().credits!.creditCells[0];
        Step(() => cell.propertyName!.Value.Length > 0);

        cell.ButtonCancelCredit();
        var ask = Opened<CreditCancelPopupController>();
        // The discount is the interest rate applied to what remains: 1,000 left at a rate of 0.1
        // would cost 900 and save 100.
        var price = credit.GetRemainingAmount() * (1 - (double)_client.Data.CREDIT_INTEREST);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", price), ask.amountToPayText!.Value);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", credit.GetRemainingAmount() - price), ask.amountSavedText!.Value);
        ScreenShots.Save(_client.Host, "older-credit-cancel.png");

        // Short of the price nothing is sent and the credit stays; closing sends nothing either.
        var soft = _client.Data.SoftCurrency;
        Assert.True(soft >= price, "the new player can pay the credit off");
        // Leaves exactly one less than the price. With 5,000 held and a price of 900, 4,101 is
        // taken and 899 stays.
        _client.Data.ExtractSoftCurrency(soft - price + 1);
        ask.Confirm();
        _client.Host.StepSeconds(1);
        // Confirming without enough money leaves the popup open, so the player can still close it.
        Assert.Contains(ask, Open);
        ask.Close();
        _client.Host.StepSeconds(1);
        Assert.Equal(0, Requests("/credits/cancel"));

        // The balance now equals the price exactly, which has to be enough and leaves zero after
        // the payment.
        _client.Data.AddSoftCurrency(1);
        cell.ButtonCancelCredit();
        Opened<CreditCancelPopupController>().Confirm();
        // Called for its wait: once the finish window is up, the request, the credits and the cell
        // can be read.
        Opened<CreditFinishEmergentController>();
        Assert.Equal(1, Requests($"/properties/{place.Id}/credits/cancel"));
        Assert.Empty(_client.Data.Credits);
        Assert.True(cell.slotEmptyContainer!.ActiveSelf);
        Assert.Equal("0/3", cell.creditsUI!.creditCountLabel!.Value);
        Assert.Equal(0, _client.Data.SoftCurrency, 0);
        Assert.Empty(Open.OfType<CreditCancelPopupController>());
    }

    [Fact]
    public void The_pay_off_popup_opens_only_with_its_record_and_gives_one_answer()
    {
        Frame.Post(() => _root.UIManager.OpenWindowAsset(CreditsWindowTemplates.CreditCancelPopupAsset, "no record"));
        _client.Host.StepSeconds(1);
        Assert.Empty(Open.OfType<CreditCancelPopupController>());

        var answers = new List<string>();
        foreach (var confirm in new[] { true, false })
        {
            // The amounts are zero because only the two callbacks matter here.
            Frame.Post(() => _root.UIManager.OpenWindowAsset(CreditsWindowTemplates.CreditCancelPopupAsset,
                new CreditCancelAction(0, 0, () => answers.Add("confirmed"), () => answers.Add("canceled"))));
            var ask = Opened<CreditCancelPopupController>();
            if (confirm)
                ask.Confirm();
            else
                ask.Close();
            // The window has to be gone before the next round, or Opened could return the old one.
            Step(() => !Open.OfType<CreditCancelPopupController>().Any());
        }
        // A confirmed pay-off does not also report a cancel as its window closes.
        Assert.Equal(["confirmed", "canceled"], answers);
    }
}
