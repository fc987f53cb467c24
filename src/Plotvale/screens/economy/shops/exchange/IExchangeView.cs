using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency;

public interface IExchangeView
{
    void Constructor(List<string> exchangeIds, IExchangePresenter presenter);

    void ExchangeCompleted();
}
