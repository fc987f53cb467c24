/*
 * Mediates between a branch list fetched earlier and the popup's view. Builder makes the presenter
 * from a list or a server answer, SetView pushes the branches into the view, and each teleport
 * method starts the travel before closing the view.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The player's branches to jump to, and the way back to the GPS position.</summary>
public sealed class TeleportPopupPresenter(List<Branch> branches, ITeleportPopupService? service) : ITeleportPopupPresenter
{
    private readonly List<Branch> branches = branches ?? throw new ArgumentNullException(nameof(branches));
    private ITeleportPopupView? viewer;
    private readonly ITeleportPopupService? _service = service;

    public IReadOnlyList<Branch> Branches => branches;

    public void SetView(ITeleportPopupView view)
    {
        viewer = view;
        // CreateSlots runs inside this call, so the view must already know its presenter.
        view.CreateSlots(branches);
    }

    public void TeleportToBranch(Branch branch)
    {
        CharacterController.Instance?.TravelToBranch(branch);
        viewer?.Close();
    }

    public void TeleportToCharacter()
    {
        CharacterController.Instance?.StartFollowingAvatar();
        viewer?.Close();
    }

    public void SendHasNewBranch() => _service?.SendHasNewBranch();

    public sealed class Builder(IBranchService branchService, ITeleportPopupService? service)
    {
        /// <summary>
        /// ToList copies the sequence, so later changes to the caller's collection do not alter the
        /// popup's list.
        /// </summary>
        public TeleportPopupPresenter BuildSync(IEnumerable<Branch> branches) => new(branches.ToList(), service);

        /// <summary>Nothing when the fetch failed.</summary>
        public async Task<TeleportPopupPresenter?> BuildAsync(string userId)
        {
            var answer = await branchService.GetBranchesAsync(userId);
            // A successful answer without data becomes an empty list, which still yields a
            // presenter; null is kept for failure.
            return answer.IsOK ? BuildSync(answer.Data ?? []) : null;
        }
    }
}
