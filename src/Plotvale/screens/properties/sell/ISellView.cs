/*
 * Lets a sale report its outcome and learn when the view goes away.
 */
namespace Plotvale.Scripts.Properties.Sell;

public interface ISellView
{
    void FailedToCreateAuction();
    void AuctionCreated();
    event EventHandler? Destroying;
}
