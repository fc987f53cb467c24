using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits;

public sealed class CreditsAvailableWindow : PanelBaseGeneric<ICreditsAvailableWindowPresenter>
{
    public CreditsAvailableWindowView? view;
    public WindowTemplate? howToWindow;
    public WindowTemplate? cancelWindow;
    public WindowTemplate? tipsWindow;

    public override void Open(ICreditsAvailableWindowPresenter presenter)
    {
        if (view is null)
            return;
        view.SetWindows(new CreditsWindows(this, howToWindow, cancelWindow) { TipsWindow = tipsWindow });
        presenter.SetView(view);
    }
}
