/*
 * Carries out a branch rename: the view's save passes the typed name here, the backend is asked to
 * change it, and on success subscribers get the returned branch before the window closes. SetView
 * fills the input with the current name, and SetWindow supplies the window used for the spinner
 * and the closing.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Upgrades.Acceleration;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>Sends the typed name as it stands; the backend decides what it accepts.</summary>
public sealed class ChangeBranchNameEmergentPresenter(IBranchService branchRepository, Branch branch) : IChangeBranchNameEmergentPresenter
{
    private readonly IBranchService _branchRepository = branchRepository;
    private IChangeBranchNameEmergentView? _view;
    private WindowBase? _window;

    public event EventHandler<BranchArgs>? ChangedBranchName;

    public void SetWindow(WindowBase window) => _window = window;

    public void SetView(IChangeBranchNameEmergentView view)
    {
        _view = view;
        // Subscribers are let go with the view, so a late reply reaches nobody.
        view.Destroying += (_, _) => ChangedBranchName = null;
        view.Setup(branch);
    }

    public async Task OnSavedButtonClicked(string newBranchName)
    {
        // A branch without an id cannot be addressed at the backend, so nothing is sent.
        if (branch.Id is not { } id)
            return;
        _window?.ShowSpinner();
        Backend.Api.HttpClients.Response<Branch> response;
        try
        {
            response = await _branchRepository.ChangeNameAsync(id, newBranchName);
        }
        finally
        {
            // Runs even when the request throws, so the spinner does not stay up over the window.
            _window?.HideSpinner();
        }
        // A refused name leaves the window open with what was typed.
        if (!response.IsOK || response.Data is null)
            return;
        ChangedBranchName?.Invoke(this, new BranchArgs(response.Data));
        _window?.Close();
    }
}
