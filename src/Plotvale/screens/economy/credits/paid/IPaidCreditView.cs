using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits.Cancel.Paid;

public interface IPaidCreditView
{
    event EventHandler? viewPropertyClicked;
}
