/*
 * Drives the older truck purchase: the window passes taps and typed text to a presenter, which
 * keeps the two selected counts and calls UpdateUI to redraw. Buy sends the selection through the
 * user repository, whose callback resets the counts on success or shows an error. The presenter
 * also redraws on a static user event, so the window must run Cleanup when it is destroyed. Open
 * creates the presenter, then calls OnOpened, then draws; the priority form uses that hook to add
 * a claim presenter whose state joins the same redraw.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Views
{
    /// <summary>What the older truck upgrade presenter asks of its window.</summary>
    public interface IUpgradeTrucksView
    {
        void UpdateUI();

        bool CheckHard(double amount);

        /// <summary>
        /// Buy asks this before CheckHard and stops at the first false, so the hard check runs only
        /// once the soft one has passed.
        /// </summary>
        bool CheckSoft(double amount);

        void ShowError();
    }
}

namespace Plotvale.Scripts.Trucks.Presenters
{
    /// <summary>The older truck selection and purchase over the callback user repository.</summary>
    public sealed class UpgradeTrucksPresenter : IDisposable
    {
        public const int MAXAllowedNumber = 999;
        public const int MINAllowedNumber = 0;
        /// <summary>
        /// Percentage points per VIP truck: three selected trucks add 3 * 25 = 75 to the current
        /// boost.
        /// </summary>
        public const int VipMultiplier = 25;

        private readonly Views.IUpgradeTrucksView _view;
        private int _vipTrucksSelected;
        private int _normalTrucksSelected;

        public UpgradeTrucksPresenter(Views.IUpgradeTrucksView view)
        {
            _view = view;
            // The event is static, so it holds on to this presenter, and through it the view,
            // until Cleanup removes the handler.
            GameData.LocalUserUpdated += OnLocalUserUpdated;
        }

        /// <summary>
        /// Looked up again for each purchase, and replaceable through the setter; a null result
        /// makes Buy return before any transaction is marked.
        /// </summary>
        public static Func<Backend.Repositories.Contracts.IUserRepository?> Repository { get; set; } = () => API.Instance?.User;

        public bool IsInTransaction { get; private set; }

        public int NormalTrucksSelected => _normalTrucksSelected;

        public int VipTrucksSelected => _vipTrucksSelected;

        private void OnLocalUserUpdated(object? sender, GameUserEventArgs e) => _view.UpdateUI();

        public void Cleanup() => GameData.LocalUserUpdated -= OnLocalUserUpdated;

        public void Dispose() => Cleanup();

        public void AddNormalTruck() => SetNormalTrucks(Math.Min(_normalTrucksSelected + 1, MAXAllowedNumber));

        public void RemoveNormalTruck() => SetNormalTrucks(Math.Max(_normalTrucksSelected - 1, MINAllowedNumber));

        public void AddVipTruck()
        {
            _vipTrucksSelected++;
            _view.UpdateUI();
        }

        public void RemoveVipTruck()
        {
            _vipTrucksSelected = Math.Max(_vipTrucksSelected - 1, MINAllowedNumber);
            _view.UpdateUI();
        }

        /// <summary>
        /// Empty text means zero, while text that does not parse, such as a lone minus sign, leaves
        /// the count alone so that typing can go on. A parsed value still goes through the clamp.
        /// </summary>
        public void SetNormalTrucks(string text)
        {
            if (string.IsNullOrEmpty(text))
                SetNormalTrucks(0);
            else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value))
                SetNormalTrucks(value);
        }

        /// <summary>
        /// Clamps before storing, so 1000 becomes 999 and -5 becomes 0, and redraws even when the
        /// count is unchanged so that the field shows the value kept.
        /// </summary>
        public void SetNormalTrucks(int trucks)
        {
            _normalTrucksSelected = Math.Clamp(trucks, MINAllowedNumber, MAXAllowedNumber);
            _view.UpdateUI();
        }

        public int GetNormalPreviewLevel(bool preview) => ArmoredTruck.CurrentAmount + (preview ? _normalTrucksSelected : 0);

        /// <summary>
        /// With a boost of 50 and two VIP trucks selected, the preview gives 50 + 2 * 25 = 100;
        /// without preview it stays at 50.
        /// </summary>
        public int GetTotalVip(bool preview) => ArmoredTruck.CurrentPercentageBoost + (preview ? _vipTrucksSelected * VipMultiplier : 0);

        /// <summary>
        /// Level and percentage use the same preview flag, so the figure describes either the vault
        /// as owned or the vault after the whole selection is bought.
        /// </summary>
        public double GetMaxCapacity(bool preview) => ArmoredTruck.GetVaultMaxCapForLevel(GetNormalPreviewLevel(preview), GetTotalVip(preview));

        public TimeSpan? GetFullIn(bool preview) => ArmoredTruck.TimeToFill(GetMaxCapacity(preview));

        public double GetSoftCurrencyCost() => ArmoredTruck.GetTotalVaultUpgradeCost(_normalTrucksSelected);

        public double GetHardCurrencyCost() => ArmoredTruck.GetHardCurrencyCostForBuyingVipTrucks(_vipTrucksSelected);

        /// <summary>
        /// Validates in order: something selected, both currencies sufficient, a repository
        /// available. The result arrives in the callback, so nothing is known about the purchase
        /// when this returns.
        /// </summary>
        public void Buy()
        {
            if (_normalTrucksSelected <= 0 && _vipTrucksSelected <= 0)
                return;
            if (!_view.CheckSoft(GetSoftCurrencyCost()) || !_view.CheckHard(GetHardCurrencyCost()))
                return;
            if (Repository() is not { } users)
                return;
            // Raised before the request, because a callback that answers at once must find it set
            // and clear it; raised afterwards it would stay on and keep the spinner showing.
            IsInTransaction = true;
            _view.UpdateUI();
            users.UpgradeVault(_normalTrucksSelected, _vipTrucksSelected, ok =>
            {
                IsInTransaction = false;
                // The counts are zeroed before the redraw so that the bought trucks do not show a
                // second time as a preview.
                if (ok)
                {
                    (_normalTrucksSelected, _vipTrucksSelected) = (0, 0);
                    _view.UpdateUI();
                    return;
                }
                // On failure the selection is kept and the local user is requested again, so the
                // owned figures can be brought up to date before another attempt.
                users.GetLocalUser(null, false);
                _view.ShowError();
                _view.UpdateUI();
            });
        }
    }
}

namespace Plotvale.Scripts.Trucks
{
    /// <summary>The older truck upgrade shared by its popup and priority forms: selection rows, costs and the buy button.</summary>
    public abstract class OlderUpgradeTrucksWindow : WindowBase, Views.IUpgradeTrucksView
    {
        public Text? removeVipText;
        public Text? addVipText;
        public Text? selectedVipText;
        public InputField? normalTrucksInputField;
        public TotalTruckInformationContainer? totalTrucksContainer;
        public TruckInformationContainer? fullInContainer;
        public TruckInformationContainer? maxCapacityContainer;
        public TruckInformationContainer? vipTruckContainer;
        public Text? softCurrencyCostText;
        public Text? hardCurrencyCostText;
        public Button? buyTrucksButton;
        public GameObject? spinner;
        /// <summary>
        /// True only while UpdateUI writes the count into the field; the change handler then
        /// returns, where it would otherwise re-enter SetNormalTrucks and UpdateUI.
        /// </summary>
        private bool _writingField;

        public Presenters.UpgradeTrucksPresenter? Presenter { get; private set; }

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // Has to exist before the listeners are added, since the buy button binds to this
            // instance's Buy method.
            Presenter = new Presenters.UpgradeTrucksPresenter(this);
            normalTrucksInputField?.OnValueChanged.AddListener(OnNormalTrucksChanged);
            buyTrucksButton?.OnClick.AddListener(Presenter.Buy);
            // Runs before the first draw so that a subclass can create what its own UpdateUI
            // reads.
            OnOpened();
            UpdateUI();
            displayWindow?.Invoke(true);
        }

        protected virtual void OnOpened()
        {
        }

        private void OnNormalTrucksChanged(string text)
        {
            if (!_writingField)
                Presenter?.SetNormalTrucks(text);
        }

        public void AddNormalTruck() => Presenter?.AddNormalTruck();

        public void RemoveNormalTruck() => Presenter?.RemoveNormalTruck();

        public void AddVipTruck() => Presenter?.AddVipTruck();

        public void RemoveVipTruck() => Presenter?.RemoveVipTruck();

        // The max button writes into the field, whose change sets the count.
        public void SetNormalTrucksToMaximumAbleToBuy()
        {
            // Missing game data counts as a balance of zero. The number is written in the culture
            // the presenter parses it with.
            if (normalTrucksInputField is not null)
                normalTrucksInputField.Text = ArmoredTruck.MaxAmountOfTrucksCanBuyWithSoftCurrency(GameData.Instance?.SoftCurrency ?? 0).ToString(CultureInfo.CurrentCulture);
        }

        public virtual void UpdateUI()
        {
            // A user update or a purchase answer can arrive before the presenter is set or after
            // the window is gone; both cases end here.
            if (Presenter is not { } p || !this.IsAlive())
                return;
            var culture = CultureInfo.CurrentCulture;
            var normal = p.NormalTrucksSelected;
            var vip = p.VipTrucksSelected;
            // Either kind of truck changes capacity and fill time, so those rows tint on any
            // selection; the truck count and VIP rows look only at their own.
            var preview = normal > 0 || vip > 0;
            spinner?.SetActive(p.IsInTransaction);
            Set(removeVipText, string.Format(culture, "-{0}%", Presenters.UpgradeTrucksPresenter.VipMultiplier));
            Set(addVipText, string.Format(culture, "+{0}%", Presenters.UpgradeTrucksPresenter.VipMultiplier));
            Set(selectedVipText, string.Format(culture, "+{0}%", vip * Presenters.UpgradeTrucksPresenter.VipMultiplier));
            if (normalTrucksInputField is not null)
            {
                _writingField = true;
                normalTrucksInputField.Text = normal.ToString(culture);
                _writingField = false;
            }
            var level = ArmoredTruck.CurrentAmount.ToString(culture);
            // The total row splits this text at the comma: level 10 with 3 selected goes in as
            // "10,3" and shows as 10 followed by a tinted +3.
            totalTrucksContainer?.SetText(normal > 0 ? string.Format(culture, "{0},{1}", level, normal) : level, normal > 0);
            fullInContainer?.SetText(ClaimPresenter.FormatFullIn(p.GetFullIn(preview)), preview);
            maxCapacityContainer?.SetText(p.GetMaxCapacity(preview).ToString("C0", culture), preview);
            vipTruckContainer?.SetText("+" + p.GetTotalVip(vip > 0).ToString(culture) + "%", vip > 0);
            Set(softCurrencyCostText, p.GetSoftCurrencyCost().ToString("C0", culture));
            Set(hardCurrencyCostText, p.GetHardCurrencyCost().ToString(culture));
        }

        public bool CheckHard(double amount) => CheckHardCurrency(amount);

        public bool CheckSoft(double amount) => CheckSoftCurrency(amount);

        public void ShowError() => OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("Failed to buy."));

        protected static void Set(Text? text, string value)
        {
            if (text is not null)
                text.Value = value;
        }

        /// <summary>
        /// The presenter is null if the window was never opened; otherwise this ends its static
        /// event subscription.
        /// </summary>
        protected override void OnDestroy() => Presenter?.Cleanup();
    }

    /// <summary>The older truck upgrade as a popup.</summary>
    public sealed class UpgradeTrucksPopupView : OlderUpgradeTrucksWindow
    {
        public override WindowType WindowType { get; set; } = WindowType.POPUP;
    }

    /// <summary>The older truck upgrade as a priority window with the claim that led to it.</summary>
    public sealed class UpgradeTrucksPriorityView : OlderUpgradeTrucksWindow, Views.IClaimView
    {
        public GameObject? solvedOnObject;
        public Text? solvedOnText;
        public GameObject? claimInformation;
        public Button? claimButton;
        public Image? claimButtonImage;
        public Text? claimButtonText;
        public Text? readyForClaimText;
        public Image? claimableBackground;
        public Text? revenueGeneratedText;
        public Text? potentialRevenueLostText;
        public Text? claimableAmountText;
        public GameObject? closeButton;
        public Color badColor = new(1f, 0f, 0f, 1f);
        public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
        public Color badColorText = new(1f, 0f, 0f, 1f);
        public Color goodColorText = new(0f, 205f / 255f, 0f, 1f);
        public WindowAsset? claimWarningWindow;
        public UiEvent onClaimed { get; } = new();
        private Presenters.ClaimPresenter? _claim;

        public override WindowType WindowType { get; set; } = WindowType.PRIORITY;

        /// <summary>
        /// Called by Open between creating the purchase presenter and the first draw, so the claim
        /// half is filled from the start.
        /// </summary>
        protected override void OnOpened()
        {
            _claim = new Presenters.ClaimPresenter(this);
            claimButton?.OnClick.AddListener(_claim.Claim);
        }

        /// <summary>
        /// Draws the purchase rows first, then the claim half once both presenters exist. Each
        /// change of selection comes through here, so the claim figures follow it.
        /// </summary>
        public override void UpdateUI()
        {
            base.UpdateUI();
            if (_claim is not { } claim || Presenter is not { } p)
                return;
            var culture = CultureInfo.CurrentCulture;
            var amount = Presenters.ClaimPresenter.Amount;
            var problem = claim.HasClaimProblem();
            solvedOnObject?.SetActive(problem);
            // Counts VIP trucks that are selected but not yet bought, so the number of normal
            // trucks needed reacts to the VIP buttons.
            Set(solvedOnText, problem ? claim.GetAmountOfNormalTrucksToSolveProblem(p.GetTotalVip(true)).ToString(culture) : "0");
            // Visibility follows HadClaimProblem while colours and captions follow
            // HasClaimProblem, so the panel can remain and turn to the good colour. The close
            // button shows exactly when the claim button is hidden.
            claimButton?.GameObject.SetActive(claim.HadClaimProblem);
            claimInformation?.SetActive(claim.HadClaimProblem);
            closeButton?.SetActive(!claim.HadClaimProblem);
            if (claimButtonImage is not null)
                claimButtonImage.Color = problem ? badColor : goodColor;
            if (claimableBackground is not null)
                claimableBackground.Color = problem ? badColor : goodColor;
            if (readyForClaimText is not null)
                readyForClaimText.Color = problem ? badColorText : goodColorText;
            Set(claimButtonText, LocalizationManager.Instance?.GetLocalizedValue(problem ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "");
            Set(revenueGeneratedText, amount.ToString("C0", culture));
            Set(potentialRevenueLostText, ArmoredTruck.GetPotentialLostMoney().ToString("C0", culture));
            Set(claimableAmountText, ArmoredTruck.GetClaimableMoney().ToString("C0", culture));
        }

        /// <summary>
        /// Hands the claim action to the warning window as its data; without a warning window or a
        /// claim presenter nothing opens.
        /// </summary>
        public void ShowWarning()
        {
            if (claimWarningWindow is not null && _claim is not null)
                OpenWindowAsset(claimWarningWindow, _claim.GetClaimAction());
        }

        /// <summary>
        /// Listeners run first and may themselves close the window, hence the check before Close.
        /// </summary>
        public void ExecuteClaim()
        {
            onClaimed.Invoke();
            if (this.IsAlive())
                Close();
        }
    }
}
