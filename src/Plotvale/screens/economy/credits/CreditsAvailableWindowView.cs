/*
 * Shows the player's credits in slots and declares the views and windows of the dialogs around
 * them. A window's Open joins presenter and view; from then on clicks travel up as events and the
 * presenter answers by calling the view. CreditsAvailableWindowView deals the credits out to its
 * slots and re-raises their events as its own, so a presenter subscribes to one object instead of
 * to every slot. A filled CreditSlot refreshes its time left from a coroutine, which has to be
 * stopped whenever the slot is refilled, emptied or destroyed.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits
{
    public sealed class CreditsAvailableWindowView : Behaviour, ICreditsAvailableWindowView
    {
        public Text? creditCountLabel;
        /// <summary>
        /// The array's order decides which credit goes where, and its length how many can be shown.
        /// </summary>
        public CreditSlot[] creditsSlots = [];
        /// <summary>
        /// Null until SetWindows runs; the window and template properties below then return null as
        /// well.
        /// </summary>
        private CreditsWindows? _windows;
        /// <summary>
        /// Counts the credits handed in, not the slots filled, and is lowered by CreditCanceled
        /// without a new list.
        /// </summary>
        private int _count;

        public event EventHandler? HowTo;

        public event EventHandler? Tips;

        public event EventHandler<CreditArgs>? CancelCredit;

        public WindowBase? WindowBase => _windows?.WindowBase;

        public WindowTemplate? HowToWindow => _windows?.HowToWindow;

        public WindowTemplate? TipsWindow => _windows?.TipsWindow;

        public WindowTemplate? CancelWindow => _windows?.CancelWindow;

        public void SetWindows(CreditsWindows windows) => _windows = windows;

        public void Constructor(List<CreditInformation> credits)
        {
            _count = credits.Count;
            ShowCount();
            // Walks the slots, not the credits, so leftover slots are cleared: with 2 credits and
            // 3 slots, slots 0 and 1 are filled and slot 2 gets nulls. Credits past the last slot
            // are not shown.
            for (var i = 0; i < creditsSlots.Length; i++)
            {
                var slot = creditsSlots[i];
                if (i < credits.Count)
                    slot.Constructor(credits[i].Credit, credits[i].Property);
                else
                    slot.Constructor(null, null);
                // Unsubscribing first keeps one subscription per slot when Constructor runs again;
                // removing a handler that is not there does nothing.
                slot.CancelCredit -= OnSlotCancel;
                slot.Tips -= OnSlotTips;
                slot.HowTo -= OnSlotHowTo;
                slot.CancelCredit += OnSlotCancel;
                slot.Tips += OnSlotTips;
                slot.HowTo += OnSlotHowTo;
            }
        }

        public void CreditCanceled(Credit credit)
        {
            // Held at zero, so the label cannot show a negative count.
            _count = Math.Max(0, _count - 1);
            ShowCount();
            // Matching is by reference: pass the same Credit object that Constructor received. An
            // equal copy would lower the count but leave its slot filled.
            foreach (var slot in creditsSlots)
                if (ReferenceEquals(slot.Credit, credit))
                    slot.CreditCanceled();
        }

        private void ShowCount()
        {
            // Without game data the limit falls back to 3, so two credits read "2/3".
            if (creditCountLabel is not null)
                creditCountLabel.Value = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", _count, GameData.Instance?.MAX_CREDITS_COUNT ?? 3);
        }

        /// <summary>
        /// The sender becomes this view instead of the slot; the credit itself travels in the
        /// arguments.
        /// </summary>
        private void OnSlotCancel(object? sender, CreditArgs e) => CancelCredit?.Invoke(this, e);

        private void OnSlotTips(object? sender, EventArgs e) => Tips?.Invoke(this, e);

        private void OnSlotHowTo(object? sender, EventArgs e) => HowTo?.Invoke(this, e);

        protected override void OnDestroy()
        {
            // Dropping the subscribers keeps a destroyed view from calling its presenter or
            // holding on to it.
            HowTo = null;
            Tips = null;
            CancelCredit = null;
        }
    }

    /// <summary>One credit slot: the property financed, its due, what is left to pay and the time left, ticking.</summary>
    public sealed class CreditSlot : Behaviour
    {
        public GameObject? slotEmptyContainer;
        public GameObject? slotActiveContainer;
        public Image? buildingImage;
        public CategoryDisplay? categoryDisplay;
        public Text? propertyNameText;
        public Text? dailyCostLabel;
        public Text? toPayLabel;
        public Text? remainingTimeLabel;
        public Button? cancelCredit;
        public Button? howToButton;
        public Button? tipsButton;
        /// <summary>
        /// Non-null from the start of the coroutine until StopTicking clears it.
        /// </summary>
        private Coroutine? _ticking;

        public event EventHandler<CreditArgs>? CancelCredit;

        public event EventHandler? Tips;

        public event EventHandler? HowTo;

        public Credit? Credit { get; private set; }

        protected override void Awake()
        {
            cancelCredit?.OnClick.AddListener(RaiseCancelCredit);
            howToButton?.OnClick.AddListener(RaiseHowTo);
            tipsButton?.OnClick.AddListener(RaiseTips);
        }

        /// <summary>
        /// A null credit empties the slot, whatever the property is.
        /// </summary>
        public void Constructor(Credit? credit, Property? property)
        {
            Credit = credit;
            // Must come before a new Tick starts, or a refilled slot would have two loops writing
            // to one label.
            StopTicking();
            if (credit is null)
            {
                SetActiveMode(false);
                return;
            }
            SetActiveMode(true);
            if (property is not null)
            {
                categoryDisplay?.SetupCategory(property);
                // Falls back from GetName to the raw Name and then to an empty text, so the label
                // never receives null.
                if (propertyNameText is not null)
                    propertyNameText.Value = property.GetName() ?? property.Name ?? "";
            }
            var culture = CultureInfo.CurrentCulture;
            // "C0" is the culture's currency format without decimals: 1234.4 reads "$1,234" under
            // en-US.
            if (dailyCostLabel is not null)
                dailyCostLabel.Value = credit.periodDueValue.ToString("C0", culture);
            if (toPayLabel is not null)
                toPayLabel.Value = credit.GetRemainingAmount().ToString("C0", culture);
            _ticking = StartCoroutine(Tick());
        }

        /// <summary>
        /// The two containers are switched as opposites, so one call settles which half is visible.
        /// </summary>
        public void SetActiveMode(bool active)
        {
            slotEmptyContainer?.SetActive(!active);
            slotActiveContainer?.SetActive(active);
        }

        public void SetRemainingTime(Credit? credit)
        {
            if (credit is null || remainingTimeLabel is null)
                return;
            remainingTimeLabel.Value = RemainingTimeText(credit.GetRemainingTime());
        }

        /// <summary>
        /// Days, Hours and Minutes are the parts of the span, not totals: 26 hours 5 minutes gives
        /// "01d 02h 05m", and 59 minutes 30 seconds gives "00h 59m 30s". Seconds are dropped from
        /// one full day upwards.
        /// </summary>
        public static string RemainingTimeText(TimeSpan left) => left.Days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}d {1:D2}h {2:D2}m", left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s", left.Hours, left.Minutes, left.Seconds);

        /// <summary>
        /// Changes the display and stops the clock; the Credit property keeps its value until the
        /// next Constructor call.
        /// </summary>
        public void CreditCanceled()
        {
            StopTicking();
            SetActiveMode(false);
        }

        public void RaiseCancelCredit()
        {
            // An empty slot has no credit to name, so it raises nothing.
            if (Credit is not null)
                CancelCredit?.Invoke(this, new CreditArgs(Credit));
        }

        public void RaiseTips() => Tips?.Invoke(this, EventArgs.Empty);

        public void RaiseHowTo() => HowTo?.Invoke(this, EventArgs.Empty);

        private System.Collections.IEnumerator Tick()
        {
            // Has no end of its own and runs until StopTicking. The label is written before the
            // first wait, so it does not stay blank for a second.
            while (true)
            {
                SetRemainingTime(Credit);
                yield return new WaitForSeconds(1f);
            }
        }

        private void StopTicking()
        {
            if (_ticking is not null)
                StopCoroutine(_ticking);
            // Cleared so that a second call finds nothing to stop.
            _ticking = null;
        }

        protected override void OnDestroy()
        {
            StopTicking();
            CancelCredit = null;
            Tips = null;
            HowTo = null;
        }
    }

    public sealed class CreditsAvailableWindow : PanelBaseGeneric<ICreditsAvailableWindowPresenter>
    {
        public CreditsAvailableWindowView? view;
        public WindowTemplate? howToWindow;
        public WindowTemplate? cancelWindow;
        public WindowTemplate? tipsWindow;

        public override void Open(ICreditsAvailableWindowPresenter presenter)
        {
            // Without a view the presenter is never attached, and nothing is loaded.
            if (view is null)
                return;
            // Set before the presenter gets the view, because its handlers read the window and the
            // templates through the view.
            view.SetWindows(new CreditsWindows(this, howToWindow, cancelWindow) { TipsWindow = tipsWindow });
            presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.Cancel
{
    public sealed class CreditCancelView : Behaviour, ICreditCancelView
    {
        public Text? amountToPayText;
        public Text? amountSavedText;
        public Button? cancelCreditButton;

        public event EventHandler? CancelCredit;

        /// <summary>
        /// The lambda looks the event up at the click, so handlers added after Awake are reached
        /// too.
        /// </summary>
        protected override void Awake() => cancelCreditButton?.OnClick.AddListener(() => CancelCredit?.Invoke(this, EventArgs.Empty));

        public void UpdateUI(double amountToPay, double amountSaved)
        {
            // The dollar sign is fixed and the culture supplies just the digit grouping: 12500
            // reads "$12,500" under en-US.
            if (amountToPayText is not null)
                amountToPayText.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", amountToPay);
            if (amountSavedText is not null)
                amountSavedText.Value = string.Format(CultureInfo.CurrentCulture, "${0:n0}", amountSaved);
        }

        protected override void OnDestroy() => CancelCredit = null;
    }

    public sealed class CreditCancelWindow : EmergentBaseGeneric<ICreditCancelPresenter>
    {
        public CreditCancelView? view;
        public WindowTemplate? paidCreditWindow;

        public override void Open(ICreditCancelPresenter presenter)
        {
            // The window and the template go in before the view, since SetView connects the button
            // and CancelAsync returns at once when it has no window.
            presenter.SetWindow(this);
            presenter.SetPaidCreditWindow(paidCreditWindow);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid
{
    public sealed class PaidCreditView : Behaviour, IPaidCreditView
    {
        public Button? viewPropertyButton;

        public event EventHandler? viewPropertyClicked;

        protected override void Awake() => viewPropertyButton?.OnClick.AddListener(() => viewPropertyClicked?.Invoke(this, EventArgs.Empty));

        protected override void OnDestroy() => viewPropertyClicked = null;
    }

    public sealed class PaidCreditWindow : EmergentBaseGeneric<IPaidCreditPresenter>
    {
        public PaidCreditView? view;

        public override void Open(IPaidCreditPresenter presenter)
        {
            // Given before the view, so that a window is there to open from when the button is
            // first clicked.
            presenter.SetWindowBase(this);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.HowTo
{
    public sealed class HowToView : Behaviour
    {
    }

    public sealed class HowToWindow : EmergentBaseGeneric<IHowToPresenter>
    {
        public HowToView? view;

        /// <summary>
        /// The presenter needs no window here, because this dialog opens nothing further.
        /// </summary>
        public override void Open(IHowToPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Shops.Credits.Tips
{
    public sealed class TipView : Behaviour
    {
    }

    public sealed class TipWindow : EmergentBaseGeneric<ITipPresenter>
    {
        public TipView? view;

        public override void Open(ITipPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }
}
