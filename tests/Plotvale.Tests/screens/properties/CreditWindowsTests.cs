/*
 * Covers credits from the arithmetic up to the windows. The first tests set income and money on
 * Data and check CreditCalculator and CreditValidator directly, and another fills the credits view
 * by hand. The long test walks one credit through its life: business window, request window,
 * contract, credits list, cancel window and paid window, with the backend's request log showing
 * when a call was really made. Each of its stages needs the state left by the stage before.
 * Localisation and fonts are static state, so they are set up before each test and reset after it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Shops.Credits;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>Taking a credit from the business window, listing it and paying it off early, against the local backend.</summary>
public sealed class CreditWindowsTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Localisation is cleared before it is loaded, so texts or a language left by an earlier
        // test cannot show in the labels compared here.
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        // The credit flow opens windows from several template sets, so they are registered
        // together with the default ones. A window missing from this list could not be opened by
        // its presenter.
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertyWindowTemplates.All())
            .Concat(CreditWindowTemplates.All()).Concat(CreditsWindowTemplates.All()));
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    public override async Task DisposeAsync()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    [Theory]
    [InlineData(10000, 100, 3000, 7629.3, 635.775, 10629.3, 840)]
    [InlineData(10000, 0, 3000, 7629.3, 635.775, 10629.3, 0)]
    public void The_calculator_gives_the_down_payment_the_dues_and_the_capacity(double value, double hourly,
        double initial, double remaining, double daily, double total, double capacity)
    {
        Data.hourlyIncome.Value = hourly;
        Data.chainsHourlyIncome.Value = 0;
        var figures = new CreditCalculator(value);
        Assert.Equal(initial, figures.InitialAmount, 0.01);
        Assert.Equal(remaining, figures.RemainingAmount, 0.01);
        Assert.Equal(daily, figures.DailyCost, 0.01);
        Assert.Equal(total, figures.TotalAmount, 0.01);
        Assert.Equal(capacity, figures.CreditPaymentCapacity, 0.01);
        // No income carries no due at all.
        Assert.Equal(hourly > 0, new CreditValidator(figures).IsValidSecondRequirement);
        Assert.Equal("8.99%", CreditSheet.InterestText(0.0899f));
    }

    [Fact]
    public void The_down_payment_in_hand_exactly_meets_the_first_requirement_and_a_full_slot_row_blocks_the_credit()
    {
        Data.hourlyIncome.Value = 1000;
        var figures = new CreditCalculator(10000);
        // Money equal to the down payment is enough, and one less is not, so the comparison
        // includes the boundary. The income of 1000 keeps the payment capacity far above the daily
        // due, which leaves money as the only thing that changes.
        Data.softCurrency.Value = figures.InitialAmount;
        Assert.True(new CreditValidator(figures).IsValidFirstRequirement);
        Data.softCurrency.Value = figures.InitialAmount - 1;
        Assert.False(new CreditValidator(figures).IsCreditValid);

        Data.softCurrency.Value = 1e9;
        Data.Init(new GameUser { credits = [new Credit(), new Credit(), new Credit()] });
        // Income is set again after Init, so it is 1000 whatever Init wrote. With money and income
        // both ample, the three credits held are what blocks a fourth.
        Data.hourlyIncome.Value = 1000;
        var full = new CreditValidator(new CreditCalculator(10000));
        Assert.False(full.IsValidThirdRequirement);
        Assert.False(full.IsCreditValid);
    }

    [Fact]
    public void Two_credits_fill_two_slots_the_count_reads_against_the_maximum_and_a_cancel_empties_its_slot()
    {
        Data.MAX_CREDITS_COUNT = 5;
        Data.CREDIT_DURATION_DAYS = 30;
        var window = CreditsWindowTemplates.CreditsAvailable.Instantiate(null).GetComponent<CreditsAvailableWindow>()!;
        var view = window.view!;
        // With a duration of 30 days and 10 dues paid, 20 dues of 1200 are left, which gives the
        // 24000 expected in the first slot.
        var first = new Credit { property = "a", periodDueValue = 1200, paidDues = 10, startDate = Clock.UtcNow.ToString("O") };
        // Started 40 days ago with a duration of 30, this credit has run past its end. Its
        // countdown must stop at zero rather than go negative.
        var second = new Credit { property = "b", periodDueValue = 500, paidDues = 0, startDate = Clock.UtcNow.AddDays(-40).ToString("O") };
        Property Place(string id) => new(new Plotvale.Scripts.Backend.Dto.Property.PropertyDto { Id = id, Name = id, Level = 1, Location = [0, 0] });
        view.Constructor([new(first, Place("a"), null), new(second, Place("b"), null)]);
        Host.Step();

        Assert.Equal("2/5", view.creditCountLabel!.Value);
        Assert.True(view.creditsSlots[0].slotActiveContainer!.ActiveSelf && view.creditsSlots[1].slotActiveContainer!.ActiveSelf);
        Assert.True(view.creditsSlots[2].slotEmptyContainer!.ActiveSelf);
        Assert.Equal(24000.0.ToString("C0", CultureInfo.CurrentCulture), view.creditsSlots[0].toPayLabel!.Value);
        Assert.Equal("00h 00m 00s", view.creditsSlots[1].remainingTimeLabel!.Value);
        // From one day up the text shows days, hours and minutes and drops the seconds, here 40 of
        // them. Below one day it shows hours, minutes and seconds.
        Assert.Equal("02d 03h 00m", CreditSlot.RemainingTimeText(new TimeSpan(2, 3, 0, 40)));
        Assert.Equal("05h 07m 09s", CreditSlot.RemainingTimeText(new TimeSpan(5, 7, 9)));

        // Cancelling the first credit empties slot 0 and leaves the second in slot 1. The slots do
        // not close up, so a slot index stays tied to its credit while the window is open.
        view.CreditCanceled(first);
        Assert.Equal("1/5", view.creditCountLabel.Value);
        Assert.True(view.creditsSlots[0].slotEmptyContainer!.ActiveSelf);
        Assert.True(view.creditsSlots[1].slotActiveContainer!.ActiveSelf);
    }

    [Fact]
    public async Task A_credit_is_taken_listed_with_its_figures_and_paid_off_early_at_the_discounted_price()
    {
        // The place is chosen so that each of the three requirements is already met, which lets
        // the approved flags below be checked without further setup.
        var place = await FinanceablePropertyAsync();
        var business = new BusinessWindowPresenter.Builder(place).WithServices(_services).BuildSync();
        _ui.UIManager.OpenWindow<IBusinessWindowPresenter>(business);
        Host.StepSeconds(1.0);

        business.OpenRentWithCredit(null);
        Host.StepSeconds(1.0);
        var view = Assert.Single(Live().OfType<RequestCreditWindow>()).normalRequestCreditWindowView!;
        var request = view.sheet;
        var figures = new CreditCalculator(place.Value);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", figures.InitialAmount), request.initialAmountRequisite!.text!.Value);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}/{1:n0}", figures.CreditPaymentCapacity, figures.DailyCost), request.paymentCapacityRequisite!.text!.Value);
        Assert.Equal("0/3", request.creditsOnCourseRequisite!.text!.Value);
        Assert.True(request.initialAmountRequisite.Approved && request.paymentCapacityRequisite.Approved && request.creditsOnCourseRequisite.Approved);
        Assert.True(request.creditInformation!.ActiveSelf);
        Assert.False(request.goBack!.ActiveSelf);
        Assert.Equal(figures.DailyCost.ToString("C0", CultureInfo.CurrentCulture), request.creditDailyCostText!.Value);
        ScreenShots.Save(Host, "credit-request.png");

        // Clearing the log here means that the following check sees only the requests made after
        // the button was pressed.
        Backend.Server.Requests.Clear();
        view.takeCreditButton!.OnClick.Invoke();
        Host.StepSeconds(1.0);
        // Nothing is asked of the backend before the contract is confirmed.
        Assert.DoesNotContain(Backend.Server.Requests.Snapshot(), r => r.Contains("/credits/take", StringComparison.Ordinal));
        Assert.Single(Live().OfType<RentingContractWindow>()).view!.rentProperty!.OnClick.Invoke();
        StepUntil(() => Live().OfType<PropertyBoughtWindow>().Any());
        Host.StepSeconds(1.0);
        Assert.Contains(Backend.Server.Requests.Snapshot(), r => r.Contains($"/properties/{place.Id}/credits/take", StringComparison.Ordinal));
        Assert.Empty(Live().OfType<RequestCreditWindow>());
        // The window flow can finish before the player's data is refreshed, so the credit is
        // waited for instead of being asserted at once.
        StepUntil(() => Data.Credits.Length == 1);
        Assert.True(business.Property.HasActiveCredit);
        // Live() returns a new list, so windows can close during the loop without disturbing it.
        // Closing them leaves the credits window as the only one the next lookups can find.
        foreach (var window in Live())
            window.ForceClose();
        Host.StepSeconds(1.0);

        // The credits window lists it.
        var credits = (await Run(() => _services.GetService<ICreditService>()!.GetCreditsAsync())).ToList();
        var credit = Assert.Single(credits);
        _ui.UIManager.OpenWindow<ICreditsAvailableWindowPresenter>(new CreditsAvailableWindowPresenter(credits,
            _services.GetService<IPropertyService>(), _services.GetService<ICategoryService>()) { Services = _services });
        // The slots are filled after the window appears, so the wait is for a credit in slot 0 and
        // not just for the window.
        StepUntil(() => Live().OfType<CreditsAvailableWindow>().SingleOrDefault()?.view?.creditsSlots[0].Credit is not null);
        Host.StepSeconds(1.0);
        var list = Assert.Single(Live().OfType<CreditsAvailableWindow>()).view!;
        Assert.Equal("1/3", list.creditCountLabel!.Value);
        var slot = list.creditsSlots[0];
        Assert.True(slot.slotActiveContainer!.ActiveSelf);
        Assert.All(list.creditsSlots.Skip(1), s => Assert.True(s.slotEmptyContainer!.ActiveSelf));
        Assert.Equal(credit.GetRemainingAmount().ToString("C0", CultureInfo.CurrentCulture), slot.toPayLabel!.Value);
        Assert.Equal(credit.periodDueValue.ToString("C0", CultureInfo.CurrentCulture), slot.dailyCostLabel!.Value);
        Assert.Matches(new Regex(@"^1[01]d \d\dh \d\dm$"), slot.remainingTimeLabel!.Value);
        var before = slot.remainingTimeLabel.Value;
        // With days remaining, the countdown shows nothing smaller than minutes. Stepping 61
        // seconds is certain to cross a minute boundary, while a shorter step might leave the text
        // unchanged.
        Host.StepSeconds(61.0);
        Assert.NotEqual(before, slot.remainingTimeLabel.Value);
        ScreenShots.Save(Host, "credits-window.png");

        // The cancel window shows the discounted price and checks the player's money against it.
        slot.cancelCredit!.OnClick.Invoke();
        Host.StepSeconds(1.0);
        var cancel = Assert.Single(Live().OfType<CreditCancelWindow>());
        // The discount is taken off what is still owed. With 7629.3 left and interest at 8.99%,
        // the price would be about 6943 and the saving about 686.
        var price = credit.GetRemainingAmount() * (1 - (double)Data.CREDIT_INTEREST);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", price), cancel.view!.amountToPayText!.Value);
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, "${0:n0}", credit.GetRemainingAmount() - price), cancel.view.amountSavedText!.Value);
        ScreenShots.Save(Host, "credit-cancel.png");
        var held = Data.SoftCurrency;
        Assert.True(held >= price, "the player can pay the credit off");
        Backend.Server.Requests.Clear();
        // One less than the price must lead to the exchange window, and the request log must stay
        // free of a cancel call.
        Data.softCurrency.Value = price - 1;
        cancel.view.cancelCreditButton!.OnClick.Invoke();
        StepUntil(() => Live().OfType<WindowBaseGeneric<Plotvale.Scripts.Shops.SoftCurrency.IExchangePresenter>>().Any());
        Assert.DoesNotContain(Backend.Server.Requests.Snapshot(), r => r.Contains("/credits/cancel", StringComparison.Ordinal));
        foreach (var exchange in Live().OfType<WindowBaseGeneric<Plotvale.Scripts.Shops.SoftCurrency.IExchangePresenter>>())
            exchange.ForceClose();
        Host.StepSeconds(1.0);

        // Enough for the price though less than the whole remaining amount: the credit is paid off.
        Data.softCurrency.Value = Math.Min(held, credit.GetRemainingAmount() - 1);
        cancel.view.cancelCreditButton.OnClick.Invoke();
        StepUntil(() => Live().OfType<PaidCreditWindow>().Any());
        Host.StepSeconds(1.0);
        Assert.Contains(Backend.Server.Requests.Snapshot(), r => r.Contains($"/properties/{place.Id}/credits/cancel", StringComparison.Ordinal));
        Assert.Empty(Live().OfType<CreditCancelWindow>());
        // The list window stayed open beneath the cancel window, so its counter and slot must
        // follow the payment without being reopened.
        Assert.Equal("0/3", list.creditCountLabel.Value);
        Assert.True(slot.slotEmptyContainer!.ActiveSelf);
        StepUntil(() => Data.Credits.Length == 0);
        // The local balance was overwritten above, yet the expected result is counted from the sum
        // held before that. The check therefore relies on the balance being taken from the
        // backend, not on subtracting from the number set here.
        Assert.Equal(held - price, Data.SoftCurrency, 0);
        ScreenShots.Save(Host, "credit-paid.png");

        Assert.Single(Live().OfType<PaidCreditWindow>()).view!.viewPropertyButton!.OnClick.Invoke();
        StepUntil(() => Live().OfType<BusinessWindow>().Any());
        Host.StepSeconds(1.0);
        Assert.Empty(Live().OfType<PaidCreditWindow>());
    }

    // The cheapest free place whose credit an earning player can carry: a new player earns nothing yet, and
    // the income only weighs in the window's own check.
    private async Task<Property> FinanceablePropertyAsync()
    {
        Data.hourlyIncome.Value = 1000;
        var found = await Run(() => _services.GetService<IPropertyService>()!.FindPropertiesAsync(Longitude, Latitude));
        var free = found.Data!.Where(p => p.RenterId is null).OrderBy(p => p.Value).ToList();
        var place = free.FirstOrDefault(p =>
        {
            var validator = new CreditValidator(new CreditCalculator(p.Value));
            // Holding the full value leaves enough to pay the credit off later. For a value of
            // 10000 with 8.99% interest, 3000 down and about 6943 for the early payoff come to
            // 9943. The validator alone asks only for the down payment.
            return validator.IsCreditValid && Data.SoftCurrency >= p.Value;
        });
        Assert.True(place is not null, $"no financeable place for {Data.SoftCurrency} at {Data.HourlyIncome} an hour among {free.Count}");
        return place!;
    }

    /// <summary>
    /// Collects the windows of all managers, including inactive ones, as a snapshot. Callers must
    /// ask again after stepping the host to see what opened or closed.
    /// </summary>
    private List<WindowBase> Live() =>
        _ui.WindowManager.managers!.SelectMany(m => m.WindowObjects).Select(go => go.GetComponentInChildren<WindowBase>(true)!).ToList();
}
