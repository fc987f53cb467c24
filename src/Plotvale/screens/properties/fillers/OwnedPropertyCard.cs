/*
 * Holds what owned-property cards have in common, without state of its own. Write fills the
 * figures on both sides, and WireRestore attaches the caller's repair action or hides the button;
 * both read the condition from GetPropertyStatus.
 */
using System.Globalization;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.PriceTagTools;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>The blocks every owned-property card shows, whoever hands it its actions.</summary>
public static class OwnedPropertyCard
{
    public static void Write(Property property, PropertyCardController card)
    {
        card.SetUpCardType(CardType.OWNED_PROPERTY);
        card.SetCardForProperty(property);
        var condition = property.GetPropertyStatus();
        FrontBlockFiller.SetHourlyIncome(property.HourlyIncome, card);
        FrontBlockFiller.SetPropertyValue(property.Value, card);
        FrontBlockFiller.SetPropertyDeterioration(condition, card);
        FrontBlockFiller.SetRequestedAdministrativeCost(property.RequestedAdminCap, card);
        FrontBlockFiller.SetFlag(property.CountryCode, card);
        BackBlockFiller.SetTextToBackBlock(PROPERTY_DETERIORATION_VALUE, card, property.GetRepairCost().ToStringPrice(2));
        // The condition is a fraction, so 0.5 becomes "50.00%"; the invariant culture keeps the
        // point as decimal separator in each locale.
        BackBlockFiller.SetTextToBackBlock(PROPERTY_DETERIORATION_TOP_NUMBER, card, string.Format(CultureInfo.InvariantCulture, "{0:F}%", condition * 100));
    }

    /// <summary>A property in full condition has nothing to restore: its button goes.</summary>
    public static void WireRestore(Property property, PropertyCardController card, Action repair)
    {
        // At 0.99 the button gets its action; at 1 or above it is switched off and the repair
        // action is never attached.
        if (property.GetPropertyStatus() < 1f)
            BackBlockFiller.SetActionToBackBlock(RESTORE, card, repair);
        else
            BackBlockFiller.SetActiveActionBlock(RESTORE, card, false);
    }
}
