using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Purchasing;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.HardCurrency;

public interface IHardCurrencyBuyerPresenter : ILoadingPresenter
{
    void Buy(IAP iap);
}
