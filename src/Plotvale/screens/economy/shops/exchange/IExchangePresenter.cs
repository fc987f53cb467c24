using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Currency;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Shops.SoftCurrency.ExchangeConfirmation;
using Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency;

public interface IExchangePresenter : ILoadingPresenter
{
    double GetExchangeReward(string id);

    double GetExchangePrice(string id);

    void Exchange(string id);

    void SetInsufficientFoundsWindow(WindowTemplate? window);

    void SetConfirmationWindow(WindowTemplate? window);

    Sprite? GetSprite(string id);
}
