/*
 * Opens the assigned window with a new register presenter on each click, closing the current
 * window first when closeCurrentWindow is set, and does nothing while either window reference is
 * missing.
 */
using Plotvale.Scripts.SocialLogins.Presenters;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.UI.Buttons;

/// <summary>Opens the social sign-in window with a register presenter.</summary>
public sealed class OpenConnectAndRegisterWindowButton : OpenWindowAssetButton
{
    public override void OnClick() => OpenPrefab();

    public void OpenPrefab()
    {
        if (windowToOpen is null || window is null)
            return;
        var presenter = new SocialLoginRegisterPresenter();
        if (closeCurrentWindow)
            window.CloseThenOpenWindow(windowToOpen, presenter);
        else
            window.OpenWindowAsset(windowToOpen, presenter);
    }
}
