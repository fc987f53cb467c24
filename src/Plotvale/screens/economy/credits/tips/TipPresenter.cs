using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits.Tips;

/// <summary>Tips about credits; the text is the template's.</summary>
public sealed class TipPresenter : ITipPresenter
{
    public object? View { get; private set; }

    public void SetView(object view) => View = view;
}
