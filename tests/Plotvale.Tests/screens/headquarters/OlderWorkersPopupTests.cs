/*
 * Drives the older workers popup from its opening to the server's answer. InitializeAsync starts a
 * rendering client, loads the property items and categories, builds the window root and then
 * begins queueing log messages; DisposeAsync takes these down again. The tests open a window by
 * its template, step the host by hand until Opened finds it, and act on the slot or popup. They
 * then compare slot states and client data with the requests the local server recorded. Nothing
 * moves between steps, so a check on a server answer needs a wait before it.
 */
using System.Collections.Concurrent;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.Shops.HardCurrency;
using Plotvale.Scripts.UI.MapDataEntityTools;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Workers;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The older workers popup, its slots' speed-up and the purchase confirmation, over the older client and the local backend.</summary>
public sealed class OlderWorkersPopupTests : IAsyncLifetime
{
    /// <summary>
    /// A concurrent queue lets the log handler add messages while a test or a failure text is
    /// enumerating them.
    /// </summary>
    private readonly ConcurrentQueue<LogEntry> _logged = new();
    private HoldingsClient _client = null!;
    private EnglishTexts _texts = null!;
    private UiRoot _root = null!;

    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync(render: true);
        _texts = new EnglishTexts();
        // Both catalogue loads must report success here, so a failure stops the setup before any
        // window is involved.
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.PropertyItem.GetPropertyItems((ok, _) => done(ok))));
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.Category.GetCategories((ok, _) => done(ok))));
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(EconomyWindowTemplates.All()));
        // Subscribed last, so messages logged while the client and the windows start up do not
        // reach the queue.
        Log.MessageLogged += _logged.Enqueue;
    }

    public async Task DisposeAsync()
    {
        // Without this the log event would go on holding this instance and feeding its queue after
        // the test has ended.
        Log.MessageLogged -= _logged.Enqueue;
        _texts.Dispose();
        await _client.DisposeAsync();
    }

    /// <summary>
    /// Takes a new copy on each read, so a list being enumerated does not change when a step opens
    /// or closes a window.
    /// </summary>
    private List<WindowBase> Open => [.. _root.WindowManager.OpenedWindows];

    /// <summary>
    /// Steps the host until a T is open, steps on for the settle time and returns the last T in the
    /// list. The failure text is built after the wait, since arguments are evaluated in order, so
    /// it shows the windows, the last three requests and the last three log messages as they were
    /// at the timeout.
    /// </summary>
    private T Opened<T>(double settle = 1) where T : WindowBase
    {
        Assert.True(_client.Host.StepUntil(() => Open.OfType<T>().Any()), typeof(T).Name + " did not open; open: " + string.Join(", ", Open.Select(w => w.GetType().Name))
            + string.Join(" | ", _client.Server.Requests.Snapshot().TakeLast(3)) + string.Join(" | ", _logged.Select(l => l.Message).TakeLast(3)));
        _client.Host.StepSeconds(settle);
        return Open.OfType<T>().Last();
    }

    /// <summary>
    /// Counts recorded requests by path only, whatever their method or outcome, so a test clears
    /// the record first to count just its own.
    /// </summary>
    private int SlotRequests => _client.Server.Requests.Snapshot().Count(r => r.Contains("/activityslots", StringComparison.Ordinal));

    /// <summary>
    /// The number of Inactive slots is one, plus one for the paid worker, plus one for the level.
    /// With the paid worker alone that makes two, and the third is Locked because only the level is
    /// missing; with the level alone the third is Premium, because only the purchase is missing.
    /// </summary>
    [Theory]
    // paid worker held, level worker reached -> the three free slots' looks
    [InlineData(false, false, "Inactive,Locked,Premium")]
    [InlineData(false, true, "Inactive,Inactive,Premium")]
    [InlineData(true, false, "Inactive,Inactive,Locked")]
    [InlineData(true, true, "Inactive,Inactive,Inactive")]
    public void A_slot_without_a_job_looks_free_locked_or_for_sale(bool paid, bool level, string looks) =>
        Assert.Equal(looks, string.Join(",", Enumerable.Range(0, 3).Select(i => WorkersPopupController.LookOf(i, paid, level))));

    [Fact]
    public async Task A_running_upgrade_fills_the_first_slot_and_its_speed_up_frees_it_with_the_items_experience()
    {
        // The guest's start place, rented, is upgraded once.
        var around = await _client.CallAsync<Property[]>(done => _client.Api.Property.FindProperties(-3.7038, 40.4168, (_, found) => done(found)));
        // Takes the cheapest unrented property within the player's cash, which leaves as much as
        // possible for the upgrade bought next. First throws if the neighbourhood offers none.
        var free = around.Where(p => p.RenterId is null && p.Value <= _client.Data.SoftCurrency).OrderBy(p => p.Value).First();
        var (rented, property) = await _client.CallAsync<(bool, Property?)>(done => _client.Api.Property.BuyProperty(free.Id!, free.Value, free.CategoryId, (ok, p) => done((ok, p))));
        Assert.True(rented);
        var item = _client.Api.PropertyItem.GetPropertyItemsByCategoryId(property!.CategoryId!).First(i => i.level == property.Level);
        var (built, upgrade) = await _client.CallAsync<(bool, PropertyUpgrade?)>(done =>
            _client.Api.Upgrade.BuildUpgrade(property.Id!, item._id, item.cost, (bool ok, PropertyUpgrade? u) => done((ok, u))));
        Assert.True(built);
        // With a limit of one the running upgrade takes the only worker, which gives the Active,
        // Locked, Premium row expected below.
        _client.Data.ACTIVITY_LIMIT = 1;
        // The balance is set on the server, so the client knows of it only after the refresh that
        // follows.
        await _client.Server.SetHardCurrencyAsync(_client.PlayerId, 5000);
        await _client.RefreshAsync();

        _root.WindowManager.OpenWindow(OlderWorkersTemplates.Popup, null);
        var popup = Opened<WorkersPopupController>();
        ScreenShots.Save(_client.Host, "workers-older.png");
        var slots = popup.Slots;
        Assert.Equal([WorkerSlot.State.Active, WorkerSlot.State.Locked, WorkerSlot.State.Premium], slots.Select(s => s.state));
        // Comparing ids proves that the slot carries the upgrade just started and not merely some
        // job.
        Assert.Equal(upgrade!._id, slots[0].Job!.upgradeDTO.propertyUpgrade!._id);
        Assert.Equal(EnglishTexts.Text(item.name), slots[0].buildingNameText!.Value);

        slots[0].SlotClicked();
        var acceleration = Opened<AccelerationPopupController>(2.5);
        Assert.Equal(upgrade._id, acceleration.accelerationInformation.upgrade!._id);
        Assert.Equal(DataEntity.Property, acceleration.accelerationInformation.dataEntity);
        // Countdown and experience are read before the speed-up, because it changes both.
        var before = slots[0].Countdown!.Seconds;
        var experience = _client.Data.experience.Value;
        acceleration.AccelerateWithHardCurrency();

        Assert.True(await _client.Host.StepUntilAsync(() => slots[0].state == WorkerSlot.State.Inactive, FrameTasks.Timeout));
        // At most, not exactly: the countdown also loses the time that passes while the host steps
        // towards the answer.
        Assert.True(slots[0].Countdown!.Seconds <= before - WorkerSlot.AcceleratedSeconds);
        // An exact match, so experience granted twice would fail here as well as experience left
        // out.
        Assert.Equal(experience + item.experience, _client.Data.experience.Value);
        Assert.True(slots[0].inactiveGoContainer!.ActiveSelf);
        Assert.False(slots[0].activeGoContainer!.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the price of 2,500: one unit short sends no request, the
    /// exact amount sends one.
    /// </summary>
    [Theory]
    [InlineData(2499, 0)]
    [InlineData(2500, 1)]
    public async Task The_slot_for_sale_is_bought_once_and_only_with_enough_hard_currency(double hard, int requests)
    {
        await _client.Server.SetHardCurrencyAsync(_client.PlayerId, hard);
        await _client.RefreshAsync();
        _client.Data.ACTIVITY_LIMIT = 1;
        _root.WindowManager.OpenWindow(OlderWorkersTemplates.Popup, null);
        var paid = Opened<WorkersPopupController>().Slots[2];
        Assert.Equal(WorkerSlot.State.Premium, paid.state);

        // A finger's tap on the slot, through its own control.
        var corners = paid.Transform.GetWorldCorners();
        // Clicks halfway between two corners of the slot, through the host's input, so the tap has
        // to find the control itself instead of calling its handler.
        _client.Host.Click(new System.Numerics.Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        var confirmation = Opened<WorkerPurchaseConfirmationPopupController>();
        ScreenShots.Save(_client.Host, "workers-older-buy.png");
        // The expected text is formatted with the current culture, so the check does not depend on
        // the machine's digit grouping.
        Assert.Equal(2500.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), confirmation.priceHardCurrencyText!.Value);
        // Cleared just before confirming, so the count below holds only what the two confirmations
        // send.
        _client.Server.Requests.Clear();
        // Confirmed twice with no step between, like a double tap; the expected count of one shows
        // that the second sends no request of its own.
        confirmation.Confirm();
        confirmation.Confirm();
        Assert.True(await _client.Host.StepUntilAsync(() => confirmation.Purchase.IsCompleted, FrameTasks.Timeout));
        // The purchase task can complete before the windows have caught up, so one more second
        // lets them open or close.
        _client.Host.StepSeconds(1);

        Assert.Equal(requests, SlotRequests);
        // When the money is short the currency shop opens and the slot stays for sale.
        if (requests == 0)
        {
            Assert.Contains(Open, w => w is HardCurrencyMiniShopWindow);
            Assert.Equal(WorkerSlot.State.Premium, paid.state);
            return;
        }
        Assert.DoesNotContain(Open, w => w is WorkerPurchaseConfirmationPopupController);
        Assert.Equal(WorkerSlot.State.Inactive, paid.state);
        // The limit rises from 1 to 2, which turns the third slot from Premium to Inactive.
        Assert.Equal(2, _client.Data.ACTIVITY_LIMIT);
    }

    [Fact]
    public async Task The_confirmation_wants_a_user_action_and_a_refused_purchase_says_so_and_stays_open()
    {
        // Data of the wrong type must leave the window closed and log the reason.
        _root.WindowManager.OpenWindow(OlderWorkersTemplates.PurchaseConfirmation, "not an action");
        _client.Host.StepSeconds(1);
        Assert.DoesNotContain(Open, w => w is WorkerPurchaseConfirmationPopupController);
        Assert.Contains(_logged, l => l.Message == "[WorkerPurchaseConfirmationPopupController] FAILED to [Open] because variable [data] is not a [UserAction]");

        await _client.Server.SetHardCurrencyAsync(_client.PlayerId, 5000);
        await _client.RefreshAsync();
        // Counts runs of the confirm callback, which must stay at zero when the server refuses.
        var confirmed = 0;
        _root.WindowManager.OpenWindow(OlderWorkersTemplates.PurchaseConfirmation, new UserAction(() => confirmed++, null));
        var confirmation = Opened<WorkerPurchaseConfirmationPopupController>();
        // Makes the next slot request fail with status 500. The balance of 5,000 covers the price,
        // so the refusal comes from the server and not from the check on money.
        _client.Server.Faults.FailNext("/game/activityslots", 1, 500, "down");
        confirmation.Confirm();
        Assert.True(await _client.Host.StepUntilAsync(() => confirmation.Purchase.IsCompleted, FrameTasks.Timeout));

        var message = Opened<MessageWindow>();
        Assert.Equal(EnglishTexts.Text(BuyWorkerPresenter.FailedKey), message.view!.messageText!.Value);
        // The message opens while the confirmation stays in the window list, so the player can
        // still try again.
        Assert.Contains(confirmation, Open);
        Assert.Equal(0, confirmed);
    }
}
