/*
 * Opens the template with a new presenter on the assigned window or, when none is assigned, on one
 * found among the button's parents.
 */
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold;

/// <summary>Opens the free-gold screen from a window's button.</summary>
public sealed class OpenFreeGoldWindow : ButtonSubscriber
{
    public WindowTemplate? freeGoldWindow;
    public WindowBase? windowBase;

    public override void OnClick()
    {
        // Without a template or a window the press does nothing.
        if (freeGoldWindow is not null)
            (windowBase ?? GetComponentInParent<WindowBase>())?.OpenWindow<IFreeGoldPresenter>(freeGoldWindow, new FreeGoldPresenter());
    }
}
