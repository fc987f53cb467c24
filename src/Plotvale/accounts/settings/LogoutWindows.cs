/*
 * Holds a log-out flow and a confirm flow, built from windows, views and presenters. A window's
 * Open passes itself, and any prefab for the next step, to the presenter before SetView subscribes
 * to the view's events; clicks then travel from button to view event to presenter. LogOutPresenter
 * logs out or opens the benefits window, whose presenter goes on to the login window.
 * ConfirmPresenter raises its own Confirmed event for whoever asked, then closes the window.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout
{
    public interface ILogOutView
    {
        event Action? Connect;

        event Action? LogOut;
    }

    public interface ILogOutPresenter : IPresenter<ILogOutView>
    {
        void SetWindow(WindowBase window);

        void SetBenefitsWindow(WindowTemplate? window);
    }

    /// <summary>The log-out window of a player with no social connection: log out at once, or connect first.</summary>
    public sealed class LogOutPresenter : ILogOutPresenter
    {
        public ILogOutView? view;
        /// <summary>
        /// While this is null, ShowBenefits closes the window without opening a successor.
        /// </summary>
        public WindowTemplate? connectBenefitsPrefab;
        public WindowBase? window;

        public void SetWindow(WindowBase window) => this.window = window;

        public void SetBenefitsWindow(WindowTemplate? window) => connectBenefitsPrefab = window;

        public void SetView(ILogOutView view)
        {
            this.view = view;
            view.Connect += OnConnect;
            view.LogOut += OnLogOut;
        }

        /// <summary>
        /// With no GameManager the click has no effect; this handler does not close the window
        /// itself.
        /// </summary>
        public void OnLogOut() => GameManager.Instance?.LogOut();

        public void OnConnect() => ShowBenefits();

        public void ShowBenefits()
        {
            // Order matters: the benefits window is opened through the window that the next
            // statement closes.
            if (connectBenefitsPrefab is not null)
                window?.OpenWindow<IConnectBenefitsPresenter>(connectBenefitsPrefab, new ConnectBenefitsPresenter());
            window?.Close();
        }
    }

    public sealed class ConnectLogOutView : Behaviour, ILogOutView
    {
        public Button? connectButton;
        public Button? logOutButton;

        public event Action? Connect;

        public event Action? LogOut;

        /// <summary>
        /// Only wires the clicks; one that comes before SetView finds no subscriber and is ignored.
        /// </summary>
        protected override void Start()
        {
            connectButton?.OnClick.AddListener(() => Connect?.Invoke());
            logOutButton?.OnClick.AddListener(() => LogOut?.Invoke());
        }
    }

    public sealed class ConnectLogOutWindow : PopupBaseGeneric<ILogOutPresenter>
    {
        public ConnectLogOutView? view;
        public WindowTemplate? connectBenefitsPrefab;

        public override void Open(ILogOutPresenter presenter)
        {
            // SetView comes last, so no click can reach the presenter while it still lacks its
            // window.
            presenter.SetWindow(this);
            presenter.SetBenefitsWindow(connectBenefitsPrefab);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Settings.Logout.Benefits
{
    public interface IConnectBenefitsView
    {
        event Action? Connect;
    }

    public interface IConnectBenefitsPresenter : IPresenter<IConnectBenefitsView>
    {
        void SetLoginWindow(WindowTemplate? window);

        void SetWindow(WindowBase window);
    }

    /// <summary>What a connected account keeps; its button goes on to the connect window.</summary>
    public sealed class ConnectBenefitsPresenter : IConnectBenefitsPresenter
    {
        public IConnectBenefitsView? view;
        public WindowTemplate? loginWindowPrefab;
        public WindowBase? window;

        public void SetLoginWindow(WindowTemplate? window) => loginWindowPrefab = window;

        public void SetWindow(WindowBase window) => this.window = window;

        public void SetView(IConnectBenefitsView view)
        {
            this.view = view;
            // Each call adds a subscription, so binding the same view twice would run OnConnect
            // twice per click.
            view.Connect += OnConnect;
        }

        public void OnConnect()
        {
            // A new LoginPresenter for each opening starts with no sign-in in progress.
            if (loginWindowPrefab is not null)
                window?.OpenWindow<Login.ILoginPresenter>(loginWindowPrefab, new Login.LoginPresenter());
            window?.Close();
        }
    }

    public sealed class ConnectBenefitsView : Behaviour, IConnectBenefitsView
    {
        public Button? button;

        public event Action? Connect;

        protected override void Start() => button?.OnClick.AddListener(() => Connect?.Invoke());

        /// <summary>
        /// Clearing the event releases the presenter's handler along with the view.
        /// </summary>
        protected override void OnDestroy() => Connect = null;
    }

    public sealed class ConnectBenefitsWindow : EmergentBaseGeneric<IConnectBenefitsPresenter>
    {
        public ConnectBenefitsView? view;
        public WindowTemplate? loginWindowPrefab;

        public override void Open(IConnectBenefitsPresenter presenter)
        {
            presenter.SetWindow(this);
            presenter.SetLoginWindow(loginWindowPrefab);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Settings.Confirm
{
    public interface IConfirmView
    {
        event Action? Confirmed;

        event Action? Destroying;
    }

    public interface IConfirmPresenter : IPresenter<IConfirmView>
    {
        void SetWindow(WindowBase confirmWindow);
    }

    /// <summary>A yes-or-close question: its handlers act at most once, and not at all once the window is gone.</summary>
    public sealed class ConfirmPresenter : IConfirmPresenter
    {
        public IConfirmView? view;
        public WindowBase? window;

        /// <summary>
        /// Subscribed to by the code that opens the question; emptied by the first answer or by the
        /// view's end.
        /// </summary>
        public event Action? Confirmed;

        public void SetWindow(WindowBase confirmWindow) => window = confirmWindow;

        public void SetView(IConfirmView view)
        {
            this.view = view;
            view.Confirmed += OnConfirmed;
            view.Destroying += OnDestroying;
        }

        public void OnConfirmed()
        {
            // Copy, clear, then invoke: a second click, or one raised from inside a handler, finds
            // Confirmed null. With one handler and two clicks, the handler runs once, while Close
            // is called twice.
            var handlers = Confirmed;
            Confirmed = null;
            handlers?.Invoke();
            window?.Close();
        }

        /// <summary>
        /// Runs from the view's Destroying event, so a question closed without an answer lets go of
        /// its handlers.
        /// </summary>
        public void OnDestroying() => Confirmed = null;
    }

    public sealed class ConfirmView : Behaviour, IConfirmView
    {
        public Button? button;

        public event Action? Confirmed;

        public event Action? Destroying;

        protected override void Start() => button?.OnClick.AddListener(Confirm);

        public void Confirm() => Confirmed?.Invoke();

        protected override void OnDestroy()
        {
            // Must precede the two clears: with Destroying already null, the presenter would not
            // hear of the end and would keep its handlers.
            Destroying?.Invoke();
            Confirmed = null;
            Destroying = null;
        }
    }

    public sealed class ConfirmWindow : EmergentBaseGeneric<IConfirmPresenter>
    {
        public ConfirmView? view;

        public override void Open(IConfirmPresenter presenter)
        {
            // The window has to be known by the time OnConfirmed calls Close on it.
            presenter.SetWindow(this);
            if (view is not null)
                presenter.SetView(view);
        }
    }
}
