using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public interface ISellView
{
    void FailedToCreateAuction();
    void AuctionCreated();
    event EventHandler? Destroying;
}
