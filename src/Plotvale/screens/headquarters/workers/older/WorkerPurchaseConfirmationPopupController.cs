using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Workers;

/// <summary>The older purchase of the paid worker: the price, and a confirmation that buys it through the older client.</summary>
public sealed class WorkerPurchaseConfirmationPopupController : PopupBase
{
    public Text? priceHardCurrencyText;
    public UserAction userAction;
    private bool _buying;

    /// <summary>The running purchase, for whoever needs to wait for it.</summary>
    public Task Purchase { get; private set; } = Task.CompletedTask;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UserAction action)
        {
            Log.Error("[WorkerPurchaseConfirmationPopupController] FAILED to [Open] because variable [data] is not a [UserAction]", this);
            displayWindow?.Invoke(false);
            return;
        }
        userAction = action;
        displayWindow?.Invoke(Setup());
    }

    public bool Setup()
    {
        try
        {
            if (priceHardCurrencyText is not null)
                priceHardCurrencyText.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", BuyWorkerPresenter.Price);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("[WorkerPurchaseConfirmationPopupController] Failed to [Setup] with error: " + e.Message + ", [StackTrace]: " + e.StackTrace, this);
            return false;
        }
    }

    public void Confirm()
    {
        // One purchase at a time: a second tap before the answer would be refused and read as a failure.
        if (_buying || !CheckHardCurrency(BuyWorkerPresenter.Price) || API.Instance is not { } api)
            return;
        _buying = true;
        var answered = new TaskCompletionSource();
        Purchase = answered.Task;
        api.User.BuyPaidSlot(ok =>
        {
            _buying = false;
            answered.TrySetResult();
            if (!this.IsAlive())
                return;
            if (!ok)
            {
                OpenWindow<IMessagePresenter>(new MessagePresenter(LocalizationManager.Instance.GetLocalizedValue(BuyWorkerPresenter.FailedKey)));
                return;
            }
            userAction.onConfirmedAction?.Invoke();
            base.Close();
        });
    }

    public override void Close()
    {
        userAction.onCanceledAction?.Invoke();
        base.Close();
    }
}
