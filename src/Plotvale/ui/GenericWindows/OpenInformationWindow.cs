/*
 * Makes a button open the information window: Start subscribes Open to the click, and each click
 * passes a new presenter to the UI manager.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.GenericWindows;

/// <summary>A button that opens the information window.</summary>
public sealed class OpenInformationWindow : Behaviour
{
    public UIManager? uiManager;

    public WindowTemplate? informationWindow;

    public Button? button;

    protected override void Start() => button?.OnClick.AddListener(Open);

    private void Open()
    {
        // Without a manager or a template the click does nothing.
        if (uiManager is null || informationWindow is null)
            return;
        uiManager.OpenWindow<IInformationPresenter>(informationWindow, new InformationPresenter());
    }
}
