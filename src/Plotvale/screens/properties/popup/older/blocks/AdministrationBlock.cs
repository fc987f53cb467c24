/*
 * Appears when PropertyPopupRules finds a branch shortage in the property's facts, and offers the
 * way to the branches panel. It needs no request, so SetFields answers true at once, hidden or
 * not.
 */
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class AdministrationBlock : PropertyPopupBlock
{
    public WindowAsset? branchesPanelWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (PropertyPopupRules.ShowsBranchShortage(FactsOf(p)))
            ShowBlock();
        else
            HideBlock();
        callback(true);
    }

    public void OpenBranchesPanel()
    {
        if (branchesPanelWindow is not null)
            Window?.OpenWindowAsset(branchesPanelWindow, null);
    }
}
