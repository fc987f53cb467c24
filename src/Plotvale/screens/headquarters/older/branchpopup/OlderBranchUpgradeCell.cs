/*
 * Displays one branch item as formatted texts and a background colour. Show does all the work from
 * its arguments and keeps the item and lock state for others to read; calling it again overwrites
 * the whole cell. Text fields that are not assigned are skipped by Set.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Behaviours;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>One branch item in the older upgrades list: what it costs, adds and takes, and whether it is locked.</summary>
public sealed class OlderBranchUpgradeCell : Behaviour
{
    public Text? nameText, costText, extraManagementCapacityText, timeText, stateText;
    public Image? backgroundImage;
    public Color lockedColor = new(0.78f, 0.78f, 0.78f);
    public BranchItem? Item { get; private set; }
    public bool IsLocked { get; private set; }

    public void Show(BranchItem item, BranchUpgrade? upgrade, bool locked)
    {
        Item = item;
        IsLocked = locked;
        var texts = LocalizationManager.Instance;
        Set(nameText, texts.GetLocalizedValue(item.name ?? ""));
        // The current culture formats the price without decimals, so 1500 reads $1,500 in US
        // English.
        Set(costText, item.cost.ToString("C0", CultureInfo.CurrentCulture));
        Set(extraManagementCapacityText, string.Format(CultureInfo.CurrentCulture, " +{0}", item.additionalAdminCap));
        Set(timeText, string.Format(CultureInfo.CurrentCulture, "{0}{1}", item.time, texts.GetLocalizedValue("short_seconds")));
        // Locked takes precedence over finished; an unlocked item with no upgrade, or an
        // unfinished one, shows an empty state.
        Set(stateText, locked ? texts.GetLocalizedValue("upgrade_slot_locked")
            : upgrade is { Finished: true } ? texts.GetLocalizedValue("upgrade_slot_finished")
            : "");
        if (backgroundImage is not null)
            backgroundImage.Color = locked ? lockedColor : ConstantColorsUI.GetCategoryColor("category_branch");
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
