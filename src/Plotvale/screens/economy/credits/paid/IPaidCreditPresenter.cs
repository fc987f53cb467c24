using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public interface IPaidCreditPresenter
{
    void SetWindowBase(WindowBase windowBase);

    void SetView(IPaidCreditView view);
}
