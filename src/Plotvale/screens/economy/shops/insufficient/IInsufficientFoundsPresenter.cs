/*
 * Binds the insufficient-funds presenter to its view through the generic IPresenter contract.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

public interface IInsufficientFoundsPresenter : IPresenter<IInsufficientFoundsView>;
