using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The older auctions panel as its window asset opens it, with no data: it makes its own presenter over the
/// frame-stepped client.
/// </summary>
public sealed class AuctionPanelController : AuctionPanelWindow
{
    public IAuctionRepository? Auctions { get; set; }

    public IBranchRepository? Branches { get; set; }

    /// <summary>The player's map position; the avatar's unless a test hands its own.</summary>
    public Func<(float X, float Y)>? Position { get; set; }

    public AuctionPanelPresenter? Presenter { get; private set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        Presenter = new AuctionPanelPresenter(Auctions, Branches) { Position = Position };
        Open(Presenter, displayWindow);
    }
}
