/*
 * What the exchange rows and windows need from their presenter: amounts by package id, the start
 * of an exchange and the follow-up templates.
 */
using Plotvale.Engine.Rendering;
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
