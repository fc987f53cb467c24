/*
 * Writes the shared owned-property blocks and turns clicks on info, restore and transfer into
 * calls to the caller's callbacks, keeping no state between fills.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;

namespace Plotvale.Scripts.Properties;

/// <summary>Fills an owned property's card with actions its caller owns (the older lists).</summary>
public sealed class FillCardWithOwnedProperty : Behaviour
{
    /// <summary>
    /// A null callback leaves its button wired but without effect.
    /// </summary>
    public void FillCard(Property property, PropertyCardController card, Action<Property>? repairAction, Action<Property>? openPropertyAction,
        Action<Property>? transferPropertyAction)
    {
        OwnedPropertyCard.Write(property, card);
        BackBlockFiller.SetActionToBackBlock(PROPERTY_INFO, card, () => openPropertyAction?.Invoke(property));
        // The callback is attached only while the condition is below 1; otherwise the button is
        // hidden.
        OwnedPropertyCard.WireRestore(property, card, () => repairAction?.Invoke(property));
        BackBlockFiller.SetActionToBackBlock(ASSIGNORTRANSFER, card, () => transferPropertyAction?.Invoke(property));
    }
}
