/*
 * Fills an owned property's card and ties its three buttons to async work on that property.
 * OwnedPropertyCard writes the shared blocks and decides whether restore is offered; the info,
 * repair and transfer methods then run on a click, and each click replaces Operation with its
 * task. A successful repair is reported twice, first through onPropertyRestored and then through
 * the actions given to FillCard.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>
/// Fills an owned property's card and runs its own actions: the property popup, the transfer window and a
/// repair paid in cash.
/// </summary>
public sealed class FillCardWithOwnedProperty : Behaviour
{
    /// <summary>
    /// Replaced by each FillCard call and read only once a repair succeeds, so the callback used is
    /// the one stored last. The initial value carries no callback.
    /// </summary>
    private OwnedPropertyCardActions _actions = new(null);
    public WindowBase? windowReference;
    public WindowTemplate? propertyTransfer;
    public WindowTemplate? propertyPopupWindow;
    public event Action? onPropertyRestored;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running action, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    public void FillCard(Property property, PropertyCardController card, OwnedPropertyCardActions actions)
    {
        _actions = actions;
        OwnedPropertyCard.Write(property, card);
        BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => Operation = OpenPropertyPopupAsync(property));
        OwnedPropertyCard.WireRestore(property, card, () => Operation = RepairAsync(property));
        BackBlockFiller.SetActionToBackBlock(ASSIGNORTRANSFER, card, () => Operation = OpenTransferAsync(property));
    }

    private async Task OpenTransferAsync(Property property)
    {
        // The presenter is built for a user, so without a local one nothing happens, not even a
        // spinner.
        if (GameData.LocalUser is not { } user)
            return;
        windowReference?.ShowSpinner();
        TransferPresenter? presenter;
        try
        {
            presenter = await new TransferPresenter.Builder(property, user, Services).BuildAsync();
        }
        finally
        {
            windowReference?.HideSpinner();
        }
        if (presenter is null)
            return;
        // A template set on this filler wins; otherwise the window is opened by its presenter type
        // alone.
        if (propertyTransfer is not null)
            windowReference?.OpenWindow<ITransferPresenter>(propertyTransfer, presenter);
        else
            windowReference?.OpenWindow<ITransferPresenter>(presenter);
    }

    private async Task RepairAsync(Property property)
    {
        // The cost is checked before any request is sent; a false result ends the repair here.
        if (windowReference is null || !windowReference.CheckSoftCurrency(property.GetRepairCost()))
            return;
        if (Services.GetService<IPropertyService>() is not { } properties)
            return;
        windowReference.ShowSpinner();
        Response<Property>? answer;
        try
        {
            answer = await properties.RepairPropertyAsync(property.Id ?? "");
        }
        finally
        {
            windowReference.HideSpinner();
        }
        // A null answer and a failed one are treated alike: neither the event nor the callback
        // fires.
        if (answer is not { IsOK: true })
            return;
        onPropertyRestored?.Invoke();
        // Passes on the property from the answer, or the one the card was filled with when the
        // answer carries none.
        _actions.PropertyRepaired?.Invoke(answer.Data ?? property);
    }

    private Task OpenPropertyPopupAsync(Property property) => PropertyPopupOpener.OpenAsync(windowReference, Services, property, propertyPopupWindow);
}
