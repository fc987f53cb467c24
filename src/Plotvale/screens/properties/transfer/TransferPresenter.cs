/*
 * Holds the property and the branches it could move to, and carries out the move. Builder fetches
 * the branches before it creates the presenter, so the lists are filled from the start.
 * SetBranches splits each fetched list into the current branch and the targets that GetBranch
 * indexes. RefreshInformation repeats the fetch and redraws the view, while Transfer sends the
 * move and reports the result to the view and to TransferProperty.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Properties.Transfer;

/// <summary>Moves a rented property to another of the player's finished branches.</summary>
public sealed class TransferPresenter : ITransferPresenter
{
    public const string TransferredKey = "assign_txt_property_transferred";
    public const string FailedMessage = "Failed to transfer property";

    private readonly IBranchService _branchService;
    private readonly IPropertyService _propertyService;
    private readonly GameUser _gameUser;
    private ITransferView? _view;
    private Property _property;
    private List<Branch> _branches = [];
    /// <summary>
    /// The finished branch holding the property now, or null; it is kept out of _branches, so it
    /// can't be picked as a target.
    /// </summary>
    private Branch? _propertyBranch;

    private TransferPresenter(Property property, GameUser gameUser, IEnumerable<Branch> branches, IBranchService branchService, IPropertyService propertyService)
    {
        _property = property;
        _gameUser = gameUser;
        _branchService = branchService;
        _propertyService = propertyService;
        SetBranches(branches);
    }

    public Action<Property>? TransferProperty { get; set; }

    public Property Property => _property;

    public bool HasBranch => _propertyBranch is not null;

    public int GetBranchesCount => _branches.Count;

    public IReadOnlyList<Branch> Branches => _branches;

    /// <summary>A co-owned property takes half its capacity, rounded down but never to none: the server asks 1 of a place needing 1.</summary>
    public float RequestedAdminCap => _property.PlayerIsOnlyOwner ? _property.RequestedAdminCap : Business.RentCapacity.Half(_property.RequestedAdminCap);

    public Branch? GetPropertyBranch() => _propertyBranch;

    public Branch GetBranch(int index) => _branches[index];

    public void SetView(ITransferView view)
    {
        _view = view;
        // Drops the caller's callback once the view is destroyed, so the presenter no longer holds
        // on to it.
        view.OnDestroying += (_, _) => TransferProperty = null;
    }

    private void SetBranches(IEnumerable<Branch> branches) => (_propertyBranch, _branches) = Targets(branches, _property);

    /// <summary>Only finished branches take properties, and the one holding it now is shown apart; the rest keep their order.</summary>
    public static (Branch? Home, List<Branch> Others) Targets(IEnumerable<Branch> branches, Property property)
    {
        // With A and B finished, C in another state and the property in B, home is B and the
        // others are just A.
        var list = branches.Where(b => b.State == "Finished").ToList();
        // Null when the property is in no branch or in an unfinished one; the whole finished list
        // is then offered.
        var home = list.LastOrDefault(b => b.Id == property.BranchRenterId);
        if (home is not null)
            list.Remove(home);
        return (home, list);
    }

    public async Task RefreshInformation()
    {
        var response = await _branchService.GetBranchesAsync(_gameUser._id);
        if (response.IsOK && response.Data is not null)
            SetBranches(response.Data);
        else
            Log.Error("Failed to get branches");
        // Redraws after a failed fetch as well, with the earlier branches still in place.
        _view?.UpdateView();
    }

    public async Task Transfer(Branch branch)
    {
        // Both ids are needed for the request; without them nothing is sent and the view gets no
        // message.
        if (_property.Id is null || branch.Id is null)
            return;
        var response = await _propertyService.TransferAsync(_property.Id, branch.Id);
        // An answer without data counts as a failure, since there would be no property to take
        // over. The old one is kept and the window isn't closed from here.
        if (!response.IsOK || response.Data is null)
        {
            _view?.FailedToTransferProperty(new TransferInformationSimplePresenter(FailedMessage));
            return;
        }
        // The server's copy replaces the old one before anyone is told, so the callback receives
        // the property as it is after the move.
        _property = response.Data;
        _view?.PropertyTransferred(new TransferInformationLocalizedPresenter(TransferredKey));
        TransferProperty?.Invoke(_property);
    }

    public sealed class Builder(Property property, GameUser gameUser, ServiceLocator? services = null)
    {
        /// <summary>None, after a log, when the player's branches cannot be fetched.</summary>
        public async Task<TransferPresenter?> BuildAsync()
        {
            var locator = services ?? ServiceLocator.Instance;
            // A missing service also gives null, without a log, so callers must check the result.
            if (locator.GetService<IBranchService>() is not { } branches || locator.GetService<IPropertyService>() is not { } properties)
                return null;
            var response = await branches.GetBranchesAsync(gameUser._id);
            if (!response.IsOK || response.Data is null)
            {
                Log.Error("Failed to get branches");
                return null;
            }
            return new TransferPresenter(property, gameUser, response.Data, branches, properties);
        }
    }
}
