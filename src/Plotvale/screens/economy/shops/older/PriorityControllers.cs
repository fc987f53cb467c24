/*
 * Controls the older shop's windows: two single shops, the exchange confirmation, two notices and
 * the full shop panel. Each Open fills its window and passes the outcome to displayWindow, with
 * false standing for wrong data or a failed build. The shop windows delegate to the
 * HardCurrencyShop and SoftCurrencyShop objects that their templates provide, and pass themselves
 * as the host of the rows. The confirmation works the other way round, returning the player's
 * choice through the callback in its transaction.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority
{
    /// <summary>The older pack shop window.</summary>
    public sealed class HardCurrencyPriorityController : PriorityBase
    {
        public HardCurrencyShop hardCurrencyShop = new();

        /// <summary>
        /// The rows are built before displayWindow is told, so the window reports itself ready only
        /// with its content in place.
        /// </summary>
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

        public bool Setup() => hardCurrencyShop.Setup(this);
    }

    /// <summary>The older exchange window.</summary>
    public sealed class SoftCurrencyPriorityController : PriorityBase
    {
        public SoftCurrencyShop softCurrencyShop = new();

        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

        /// <summary>
        /// Returns false when a package fails or there is no API instance; an empty package list
        /// still counts as built.
        /// </summary>
        public bool Setup() => softCurrencyShop.Setup(this);
    }

    /// <summary>Asks before an exchange; closing without confirming answers no.</summary>
    public sealed class AskPriorityController : EmergentBase
    {
        public Text? hardCurrencyText;
        public Text? softCurrencyText;
        public ConvertionTransaction convertion;

        private bool _answered;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // The struct arrives boxed as object, and the pattern both checks the type and unpacks
            // it. A null or other value is logged and refused, and convertion keeps its default
            // with a null callback.
            if (data is not ConvertionTransaction transaction)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "[AskEmergentController]: FAILED cant convert object [{0}] to [ConvertionTransaction] wich is needed for this UI", data));
                displayWindow?.Invoke(false);
                return;
            }
            convertion = transaction;
            if (hardCurrencyText is not null)
                hardCurrencyText.Value = convertion.hardCurrency.ToString(CultureInfo.InvariantCulture);
            if (softCurrencyText is not null)
                softCurrencyText.Value = Shops.SoftCurrency.SoftExchangeSlot.Money(convertion.softCurrency);
            displayWindow?.Invoke(true);
        }

        public void Confirm() => Answer(true);

        public override void Close() => Answer(false);

        // One answer per window, whichever way it closes.
        private void Answer(bool confirmed)
        {
            if (!_answered)
            {
                // Marked before the callback is invoked, so closing this window from inside the
                // callback cannot send a second answer.
                _answered = true;
                convertion.confirmationCallback?.Invoke(confirmed);
            }
            // Runs on each call, answered or not. It must be the base method, since this class's
            // own Close would come straight back here.
            base.Close();
        }
    }

    /// <summary>Tells the player the hard currency does not cover the exchange; its text is the template's.</summary>
    public sealed class NoFundsPriorityController : PriorityBase
    {
        public override void Open(Action<bool>? displayWindow, object? objectId) => displayWindow?.Invoke(true);
    }

    /// <summary>The older notice of what a bundle granted.</summary>
    public sealed class SuccessfulPurchasePriorityController : PriorityBase
    {
        public Text? softCurrencyText;
        public Text? hardCurrencyText;
        public Text? vaultLevelText;

        private BundlePurchase? _purchase;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            if (data is not BundlePurchase purchase)
            {
                Log.Error("[SuccessfulPurchasePriorityController] FAILED to [Open] because, variable [data] is not a [BundlePurchase]");
                displayWindow?.Invoke(false);
                return;
            }
            // Stored first because Setup takes no arguments and reads the purchase from this
            // field.
            _purchase = purchase;
            displayWindow?.Invoke(Setup());
        }

        public bool Setup()
        {
            // A missing label or purchase throws inside the block and becomes a logged false,
            // which Open passes on. Labels written before the failure keep their new text.
            try
            {
                softCurrencyText!.Value = Count(_purchase!.SoftCurrency);
                hardCurrencyText!.Value = Count(_purchase.HardCurrency);
                vaultLevelText!.Value = Count(_purchase.VaultLevel);
                return true;
            }
            catch (Exception ex)
            {
                Log.Error("[SuccessfulPurchasePriorityController] failed to [Setup] with error " + ex.Message + ",[StackTrace]" + ex.StackTrace);
                return false;
            }
        }

        /// <summary>
        /// Rounds to whole numbers with the group separators of the player's culture: 1500 reads
        /// "1,500" in US English. The exchange confirmation formats its price with the invariant
        /// culture instead.
        /// </summary>
        private static string Count(double amount) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", amount);
    }
}

namespace Plotvale.Scripts.UI.Panels
{
    using Plotvale.Scripts.UI.Carousel;

    /// <summary>The older full shop: the pack rows, the exchange rows and the credits section, with the bundle carousel on top.</summary>
    public sealed class ShopPanelController : PanelBase
    {
        public HardCurrencyShop hardCurrencyShop = new();
        public SoftCurrencyShop softCurrencyShop = new();
        public CreditsUI? credits;
        /// <summary>
        /// Assigned by the window's template; Setup neither fills it nor lets it affect the result.
        /// </summary>
        public CarouselBundleMiniView? bundles;

        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(Setup());

        /// <summary>The exchange rows only follow the pack rows that all built; the credits are filled either way.</summary>
        public bool Setup()
        {
            // If four of five packs build, the first call returns false, the exchange shop is
            // skipped, and displayWindow receives false.
            var built = hardCurrencyShop.Setup(this) && softCurrencyShop.Setup(this);
            credits?.UpdateUI(this);
            return built;
        }
    }
}
