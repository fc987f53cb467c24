/*
 * Runs the two questions a property sale may ask: a warning with a continue button, and a
 * confirmation with confirm and cancel. Each window's Open joins a presenter to a view; the
 * presenter writes its message, listens to the view and passes the answer on to whoever started
 * the dialog. Both presenters clear their events before calling the listeners, so an answer counts
 * once, and the listeners run before the window is asked to close. The warning also takes a
 * destroyed view as a refusal, so its view and presenter both guard against a second answer.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public interface ISellWarningPresenter : IPresenter<ISellWarningView>
{
    void SetWindow(WindowBase window);
}

public interface ISellWarningView
{
    event EventHandler<ContinueArgs>? WarningDismissed;
    void SetWarningMessage(string message);
}

public interface ISellConfirmationPresenter : IPresenter<ISellConfirmationView>
{
    event EventHandler? ConfirmedSale;
    event EventHandler? CanceledSale;
}

public interface ISellConfirmationView
{
    event EventHandler? ConfirmedSale;
    event EventHandler? CanceledSale;
    void SetMessage(string message);
    void Close();
}

/// <summary>Tells that upgrades still run on the property; the player goes on or stops the sale.</summary>
public sealed class SellWarningPresenter(string message) : ISellWarningPresenter
{
    private readonly string _message = message;
    private ISellWarningView? _view;
    private WindowBase? _window;
    private bool _dismissed;

    public event EventHandler<ContinueArgs>? WarningDismissed;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(ISellWarningView view)
    {
        _view = view;
        view.SetWarningMessage(_message);
        view.WarningDismissed += OnDismissed;
    }

    private void OnDismissed(object? sender, ContinueArgs e)
    {
        // Stops a second answer, for example one raised while the listeners are still running or
        // while the window closes.
        if (_dismissed)
            return;
        _dismissed = true;
        if (_view is not null)
            _view.WarningDismissed -= OnDismissed;
        var listeners = WarningDismissed;
        WarningDismissed = null;
        // Listeners hear true because the window is closed right after them, or is closing already
        // when the view said so.
        listeners?.Invoke(this, new ContinueArgs(e.Continue, windowClosed: true));
        // Continue arrives with WindowClosed false and needs closing here; closing or destroying
        // the view arrives with true, and a second Close is left out.
        if (!e.WindowClosed)
            _window?.Close();
    }
}

public sealed class SellWarningView : Behaviour, ISellWarningView
{
    public Text? warningMessageText;
    public Button? continueButton;

    public event EventHandler<ContinueArgs>? WarningDismissed;

    protected override void Awake() => continueButton?.OnClick.AddListener(Dismiss);

    public void SetWarningMessage(string message)
    {
        if (warningMessageText is not null)
            warningMessageText.Value = message;
    }

    public void Dismiss() => Raise(new ContinueArgs(true, false));

    /// <summary>The close button and the window going away both stop the sale.</summary>
    public void Close() => Raise(new ContinueArgs(false, true));

    /// <summary>
    /// After Dismiss this raises nothing, since Raise has emptied the event; without an earlier
    /// answer it reports a refusal.
    /// </summary>
    protected override void OnDestroy() => Close();

    private void Raise(ContinueArgs args)
    {
        // Emptying the event before the call makes the first answer final, even if a listener
        // causes the view to be destroyed during it.
        var listeners = WarningDismissed;
        WarningDismissed = null;
        listeners?.Invoke(this, args);
    }
}

public sealed class SellWarningWindow : EmergentBaseGeneric<ISellWarningPresenter>
{
    public SellWarningView? view;

    public override void Open(ISellWarningPresenter presenter)
    {
        // The window goes in first, so that it is there to close as soon as the view can answer.
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

/// <summary>Asks once more before the property goes up for auction.</summary>
public sealed class SellConfirmationPresenter(string message) : ISellConfirmationPresenter
{
    private readonly string _message = message;
    private ISellConfirmationView? _view;

    public event EventHandler? ConfirmedSale;

    public event EventHandler? CanceledSale;

    public void SetView(ISellConfirmationView view)
    {
        _view = view;
        view.SetMessage(_message);
        view.ConfirmedSale += OnConfirmed;
        view.CanceledSale += OnCanceled;
    }

    /// <summary>
    /// ConfirmedSale is read as the argument, before Finish clears both events, so its listeners
    /// are still reached.
    /// </summary>
    private void OnConfirmed(object? sender, EventArgs e) => Finish(ConfirmedSale);

    private void OnCanceled(object? sender, EventArgs e) => Finish(CanceledSale);

    // The answer is given once; the window closes after it.
    private void Finish(EventHandler? answer)
    {
        ConfirmedSale = null;
        CanceledSale = null;
        if (_view is not null)
        {
            _view.ConfirmedSale -= OnConfirmed;
            _view.CanceledSale -= OnCanceled;
        }
        // The view is already detached when the listeners run, so a second click in the meantime
        // meets no handler.
        answer?.Invoke(this, EventArgs.Empty);
        _view?.Close();
    }
}

public sealed class SellConfirmationView : Behaviour, ISellConfirmationView
{
    public Text? messageText;
    public Button? confirmButton;
    public Button? cancelButton;
    /// <summary>
    /// Set by the confirmation window on opening; until then Close does nothing.
    /// </summary>
    private WindowBase? _window;

    public event EventHandler? ConfirmedSale;

    public event EventHandler? CanceledSale;

    public void SetWindow(WindowBase window) => _window = window;

    protected override void Awake()
    {
        confirmButton?.OnClick.AddListener(ConfirmSale);
        cancelButton?.OnClick.AddListener(CancelSale);
    }

    public void SetMessage(string message)
    {
        if (messageText is not null)
            messageText.Value = message;
    }

    public void ConfirmSale() => ConfirmedSale?.Invoke(this, EventArgs.Empty);

    public void CancelSale() => CanceledSale?.Invoke(this, EventArgs.Empty);

    public void Close() => _window?.Close();
}

public sealed class SellConfirmationWindow : EmergentBaseGeneric<ISellConfirmationPresenter>
{
    public SellConfirmationView? view;

    public override void Open(ISellConfirmationPresenter presenter)
    {
        if (view is null)
            return;
        // Binding uses only the view's text and events; the window is first needed when an answer
        // closes it, so it may follow afterwards.
        presenter.SetView(view);
        view.SetWindow(this);
    }
}
