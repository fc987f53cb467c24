/*
 * Forwards two buttons as Connect and LogOut; the lambdas read each event at click time, so
 * subscribing after Start still works.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Settings.Logout;

public sealed class ConnectLogOutView : Behaviour, ILogOutView
{
    public Button? connectButton;
    public Button? logOutButton;

    public event Action? Connect;

    public event Action? LogOut;

    protected override void Start()
    {
        connectButton?.OnClick.AddListener(() => Connect?.Invoke());
        logOutButton?.OnClick.AddListener(() => LogOut?.Invoke());
    }
}
