/*
 * Shows the auction the player last won and can hand its property on to the transfer window.
 * Result names that auction and tells whether it was seen, Fill draws it and reports it as seen,
 * and TransferPropertyToAnotherBranch builds the transfer window's presenter from the same
 * Auction.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.Windows.AuctionWon;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older auction-won window: the won property in its category's colours, and a way to move it to another branch.</summary>
public sealed class AuctionWonPriorityController : AuctionResultPriorityController
{
    public AuctionWonWindowView? view;

    public ICategoryRepository? Categories { get; set; }

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    protected override (string AuctionId, bool Seen) Result(GameData game) => (game.LastAuctionWon, game.LastAuctionWonSeen);

    protected override void Fill(Auction auction)
    {
        // A repository set in Categories goes before the API's own; when no category is found, the
        // name is null and the image, colour and icon are asked for with that null.
        var name = (Categories ?? API.Instance?.Category)?.GetCategoryById(auction.category ?? "")?.Name;
        var game = GameData.Instance;
        view?.UpdateUI(auction, game?.GetCompleteBuildingImage(name, auction.property?.Level ?? 1), ConstantColorsUI.GetCategoryColor(name), game?.GetCategoryIcon(name));
        UserRepository?.SendLastAuctionWonSeen();
    }

    /// <summary>Moves the won property to another branch: this window gives way to the transfer window.</summary>
    public async void TransferPropertyToAnotherBranch()
    {
        try
        {
            if (Auction?.property is not { } property || GameData.LocalUser is not { } user)
                return;
            ShowSpinner();
            var presenter = await new TransferPresenter.Builder(property, user, Services).BuildAsync();
            HideSpinner();
            // Without a presenter this window stays open, so the player keeps the result in view.
            if (presenter is null)
                return;
            Close();
            OpenWindow<ITransferPresenter>(presenter);
        }
        catch (Exception e)
        {
            Log.Error("[AuctionWonPriorityController] FAILED to [TransferPropertyToAnotherBranch] with error: " + e.Message);
        }
    }
}
