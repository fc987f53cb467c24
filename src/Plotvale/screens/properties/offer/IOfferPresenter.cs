/*
 * Supplies the offer view with name, prices and an affordability check, and sends the offer at the
 * current percentage.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.MakeOffer;

public interface IOfferPresenter : IPresenter<IOfferView>, ILoadingPresenter
{
    string GetName();
    int GetOriginalPrice();
    float GetOfferPrice(float value);
    Task SendOffer();
    bool HasEnoughMoney();
    void SetOfferSentWindow(WindowTemplate? window);
}
