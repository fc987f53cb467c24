using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>
/// An older start-up window about one of the player's auction results: it opens with a <see cref="UserAction"/>
/// whose confirmation is what closing it lets go on, and only while the game data holds a result not yet seen.
/// The auction is fetched afresh; the window shows only if that worked.
/// </summary>
public abstract class AuctionResultPriorityController : PriorityBase, IOnClose
{
    private Action<bool>? _displayWindow;
    private Action? _closeAction;

    public IAuctionRepository? Auctions { get; set; }

    public IUserRepository? Users { get; set; }

    public Auction? Auction { get; private set; }

    protected IUserRepository? UserRepository => Users ?? API.Instance?.User;

    /// <summary>The auction this window is about and whether the player has seen it.</summary>
    protected abstract (string AuctionId, bool Seen) Result(GameData game);

    /// <summary>Shows the fetched auction and marks the result seen.</summary>
    protected abstract void Fill(Auction auction);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not UserAction action)
        {
            displayWindow?.Invoke(false);
            return;
        }
        _closeAction = action.onConfirmedAction;
        if (GameData.Instance is not { } game || Result(game) is not { AuctionId.Length: > 0, Seen: false } result)
        {
            _closeAction?.Invoke();
            displayWindow?.Invoke(false);
            return;
        }
        _displayWindow = displayWindow;
        if ((Auctions ?? API.Instance?.Auction) is not { } auctions)
        {
            Report(false);
            return;
        }
        auctions.GetAuction(result.AuctionId, (ok, auction) =>
        {
            if (!this.IsAlive())
                return;
            if (ok && auction is not null)
            {
                Auction = auction;
                Fill(auction);
            }
            Report(ok && auction is not null);
        });
    }

    // A window that will not show still lets whoever waits on it go on.
    private void Report(bool success)
    {
        var display = _displayWindow;
        _displayWindow = null;
        if (!success)
            _closeAction?.Invoke();
        display?.Invoke(success);
    }

    public void OnClose() => _closeAction?.Invoke();
}
