using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

public sealed class AdministrationBlock : PropertyPopupBlock
{
    public WindowAsset? branchesPanelWindow;

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (RoomFor(p) || RentedByPlayer(p))
            HideBlock();
        else
            ShowBlock();
        callback(true);
    }

    public void OpenBranchesPanel()
    {
        if (branchesPanelWindow is not null)
            Window?.OpenWindowAsset(branchesPanelWindow, null);
    }
}
