/*
 * Handles the older claim, where a repository holds the amount and reports the result through a
 * callback. Presenters.ClaimPresenter compares the amount with the vault and either asks its view
 * to warn or claims; ClaimPriorityController claims straight from its button. Both go through the
 * static ClaimPresenter.Repository, which is asked again on each use. ClaimDecisionEmergent opens
 * on a ClaimAction, such as GetClaimAction builds, and runs the chosen answer, while
 * ClaimPriorityPresenter writes the values into the controller on Open and on Refresh.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Views
{
    /// <summary>What the older claim presenter asks of the window it serves.</summary>
    public interface IClaimView
    {
        /// <summary>
        /// Called in place of the claim; the claim itself then waits for ClaimAnyway.
        /// </summary>
        void ShowWarning();

        /// <summary>
        /// Called after the repository has reported success, so it must not claim again.
        /// </summary>
        void ExecuteClaim();
    }
}

namespace Plotvale.Scripts.Trucks.Presenters
{
    /// <summary>The older claim over the claim held by the callback repository: warns first when the vault cannot hold it.</summary>
    public sealed class ClaimPresenter
    {
        private readonly Views.IClaimView _view;

        public ClaimPresenter(Views.IClaimView view)
        {
            _view = view;
            HadClaimProblem = HasClaimProblem();
        }

        /// <summary>
        /// A function and not a stored repository, so API.Instance is read at the moment of use and
        /// may still be null earlier on.
        /// </summary>
        public static Func<IClaimRepository?> Repository { get; set; } = () => API.Instance?.Claim;

        /// <summary>
        /// The answer at construction, kept as it was. After an upgrade that makes enough room it
        /// stays true, while HasClaimProblem, worked out afresh, turns false.
        /// </summary>
        public bool HadClaimProblem { get; }

        /// <summary>
        /// Zero when there is no repository or no claim waiting.
        /// </summary>
        public static double Amount => Repository()?.Claim?.amount ?? 0;

        public bool HasClaimProblem() => ArmoredTruck.ExceededMaxCapacity(Amount);

        public void Claim()
        {
            if (HasClaimProblem())
                _view.ShowWarning();
            else
                ClaimAnyway();
        }

        /// <summary>
        /// Skips the capacity check. Without a repository nothing happens and the view hears
        /// nothing.
        /// </summary>
        public void ClaimAnyway() => Repository()?.DoClaim(ok =>
        {
            if (ok)
                _view.ExecuteClaim();
            else
                Log.Error("Failed To claim");
        });

        /// <summary>
        /// The cancel action is null, so in ClaimDecisionEmergent going back simply closes the
        /// window.
        /// </summary>
        public ClaimAction GetClaimAction() => new(new UserAction(ClaimAnyway, null), ArmoredTruck.GetClaimableMoney((float)Amount));

        public int GetAmountOfNormalTrucksToSolveProblem(int percentageBoost) => ArmoredTruck.LevelsToReachCapacity(Amount, percentageBoost);
    }
}

namespace Plotvale.Scripts.Trucks.Claim
{
    /// <summary>The confirm and cancel of a claim that loses money, with the amount that would be kept.</summary>
    public sealed record ClaimAction(UserAction UserAction, double Amount);

    /// <summary>The older warning before a claim that loses money; each of its answers is taken once.</summary>
    public sealed class ClaimDecisionEmergent : EmergentBase
    {
        public Text? amountText;
        public Button? confirmButton;
        public Button? cancelButton;
        private ClaimAction? _action;
        /// <summary>
        /// Shared by both buttons, so a cancel after a confirm is ignored too.
        /// </summary>
        private bool _actionTaken;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // Any other data, null included, is refused by reporting false, before a button is
            // hooked.
            if (data is not ClaimAction action)
            {
                displayWindow?.Invoke(false);
                return;
            }
            // An empty with makes a new record that holds the same UserAction, so the window has a
            // ClaimAction of its own.
            _action = action with { };
            if (amountText is not null)
                amountText.Value = ClaimView.Money(action.Amount);
            confirmButton?.OnClick.AddListener(ConfirmAction);
            cancelButton?.OnClick.AddListener(Cancel);
            displayWindow?.Invoke(true);
        }

        public void ConfirmAction() => Take(_action?.UserAction.onConfirmedAction);

        public void Cancel() => Take(_action?.UserAction.onCanceledAction);

        private void Take(Action? action)
        {
            if (_actionTaken)
                return;
            // Set before the action runs, so a second click or a call back into this window during
            // it cannot run an answer again.
            _actionTaken = true;
            action?.Invoke();
            Close();
        }
    }

    /// <summary>Fills the older claim window from the claim repository and the vault rules.</summary>
    public sealed class ClaimPriorityPresenter(ClaimPriorityController view)
    {
        public void UpdateUI()
        {
            var amount = Presenters.ClaimPresenter.Amount;
            var capacity = ArmoredTruck.CurrentMaxCapacity;
            // A strict comparison: with a capacity of 1000, an amount of 1000 is claimed as normal
            // and 1001 turns on the warning look.
            var losing = capacity < amount;
            view.upgradeButtonGo?.SetActive(losing);
            view.revenueGeneratedContainer?.SetTextValue(ClaimView.Money(amount));
            view.revenuePotentiallyLostContainer?.SetTextValue(ClaimView.Money(ArmoredTruck.GetPotentialLostMoney()));
            view.readyForClaimNowContainer?.SetTextValue(ClaimView.Money(ArmoredTruck.GetClaimableMoney()));
            view.totalTrucksContainer?.SetTextValue(ArmoredTruck.CurrentAmount.ToString(CultureInfo.CurrentCulture));
            view.maxCapacityContainer?.SetTextValue(ClaimView.Money(capacity));
            // Claim.ClaimPresenter is the class of the other generation, used for its time format;
            // the amount above comes from Presenters.ClaimPresenter.
            view.fullInContainer?.SetTextValue(Claim.ClaimPresenter.FormatFullIn(ArmoredTruck.TimeToFill(capacity, amount)));
            if (view.claimButtonImage is not null)
                view.claimButtonImage.Color = losing ? view.badColor : view.goodColor;
            if (view.claimText is not null)
                view.claimText.Value = LocalizationManager.Instance?.GetLocalizedValue(losing ? ClaimView.ClaimAnywayKey : ClaimView.ClaimKey) ?? "";
        }
    }

    /// <summary>The older claim window: claims the waiting income at once, or leads to the older truck upgrade.</summary>
    public sealed class ClaimPriorityController : PriorityBase, IRefreshWindow
    {
        public ClaimContainerInfo? totalTrucksContainer;
        public ClaimContainerInfo? fullInContainer;
        public ClaimContainerInfo? maxCapacityContainer;
        public ClaimContainerInfo? revenueGeneratedContainer;
        public ClaimContainerInfo? revenuePotentiallyLostContainer;
        public ClaimContainerInfo? readyForClaimNowContainer;
        public Text? claimText;
        public Image? claimButtonImage;
        public Button? claimButton;
        public Button? upgradeButton;
        public GameObject? upgradeButtonGo;
        public Color badColor = new(1f, 0f, 0f, 1f);
        public Color goodColor = new(0f, 205f / 255f, 0f, 1f);
        public UiEvent onClaimedMoney { get; } = new();
        public WindowAsset? upgradeVaultWindow;
        private ClaimPriorityPresenter? _presenter;
        private Action? _onCloseAction;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _presenter = new ClaimPriorityPresenter(this);
            // The confirmed action serves here as the close action: it runs when the window goes,
            // whatever the player chose. Null data means there is none, and any other type is
            // refused.
            if (data is UserAction action)
                _onCloseAction = action.onConfirmedAction;
            else if (data is not null)
            {
                displayWindow?.Invoke(false);
                return;
            }
            // With no claim, or one of zero, the window is not shown. The close action then runs
            // at once, so whatever the caller hung on it still happens.
            if (Presenters.ClaimPresenter.Repository()?.Claim is { amount: > 0 })
            {
                claimButton?.OnClick.AddListener(OnClaim);
                upgradeButton?.OnClick.AddListener(OpenUpgradeVault);
                displayWindow?.Invoke(true);
                _presenter.UpdateUI();
                return;
            }
            RunCloseAction();
            displayWindow?.Invoke(false);
        }

        public void Refresh() => _presenter?.UpdateUI();

        /// <summary>
        /// A failed claim is logged and the window stays open with its button hooked.
        /// </summary>
        public void OnClaim() => Presenters.ClaimPresenter.Repository()?.DoClaim(ok =>
        {
            if (ok)
                ExecuteClaim();
            else
                Log.Error("Failed To claim");
        });

        public void ExecuteClaim()
        {
            onClaimedMoney.Invoke();
            // The callback may come after the player has closed the window, so it is checked
            // first.
            if (this.IsAlive())
                Close();
        }

        public void OpenUpgradeVault()
        {
            Close();
            // With no upgrade window set, the button just closes this one.
            if (upgradeVaultWindow is not null)
                OpenWindowAsset(upgradeVaultWindow, null);
        }

        private void RunCloseAction()
        {
            // Taken out of the field before it is called, so the run in Open and the later one in
            // OnDestroy cannot both execute it.
            var close = _onCloseAction;
            _onCloseAction = null;
            close?.Invoke();
        }

        /// <summary>
        /// Covers each way the window can go, be it a claim, an upgrade or a plain close.
        /// </summary>
        protected override void OnDestroy() => RunCloseAction();
    }
}
