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

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public sealed class PaidCreditWindow : EmergentBaseGeneric<IPaidCreditPresenter>
{
    public PaidCreditView? view;

    public override void Open(IPaidCreditPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
