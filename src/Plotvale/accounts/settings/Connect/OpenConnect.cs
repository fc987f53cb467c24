using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings;

/// <summary>A button that opens the connect window over the window that hosts it.</summary>
public sealed class OpenConnect : Behaviour
{
    public Button? button;
    public WindowBase? window;

    protected override void Start() => button?.OnClick.AddListener(() => window?.OpenWindow<ILoginPresenter>(new LoginPresenter()));
}
