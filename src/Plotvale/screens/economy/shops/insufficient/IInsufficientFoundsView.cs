/*
 * Gives presenter and window a shared view type; it declares no members.
 */
namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

public interface IInsufficientFoundsView;
