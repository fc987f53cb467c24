using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

namespace Plotvale.Scripts.Shops.Credits.HowTo;

/// <summary>How credits work; the text is the template's.</summary>
public sealed class HowToPresenter : IHowToPresenter
{
    public object? View { get; private set; }

    public void SetView(object view) => View = view;
}
