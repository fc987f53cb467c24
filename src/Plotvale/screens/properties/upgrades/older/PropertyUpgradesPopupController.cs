/*
 * Each Open stores the property it is handed and fills the popup from it. Setup logs the opening,
 * fetches the category's items and creates a title followed by its slots for each of two groups,
 * split by the property's level. While the popup is enabled, the static
 * PropertyUpgradeSlot.Refresh event makes it fetch the property again, and the property setter
 * then hands the fresh copy to listeners of OnPropertyUpdated. A refresh does not rebuild the
 * titles or slots.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>The older upgrades popup of a property: its category's items under an available and an unavailable title.</summary>
public sealed class PropertyUpgradesPopupController : PopupBase
{
    public Template<CellTitle>? availableTitleTemplate;
    public Template<CellTitle>? unavailableTitleTemplate;
    public Template<PropertyUpgradeSlot>? slotTemplate;
    public RectTransform? content;

    private Property? _property;

    public event Action<Property>? OnPropertyUpdated;

    public Property? property
    {
        get => _property;
        set
        {
            _property = value;
            if (value is not null)
                OnPropertyUpdated?.Invoke(value);
        }
    }

    /// <summary>Opens the popup for a property over whatever the window manager shows.</summary>
    public static void Open(IWindow opener, Property property) => opener.OpenWindowAsset(OlderUpgradeTemplates.UpgradesPopup, property);

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not Property target)
        {
            Log.Error("[PropertyUpgradesPopupController] FAILED To [Open] because variable [data] is not a [Property]");
            displayWindow?.Invoke(false);
            return;
        }
        // Writes the field and not the property, so OnPropertyUpdated is not raised before Setup
        // has created the slots.
        _property = target;
        displayWindow?.Invoke(Setup());
    }

    private bool Setup()
    {
        try
        {
            var target = _property!;
            AnalyticsManager.LogEvent("propertyUpgradesOpened", new() { ["id"] = target.Id ?? "", ["category"] = target.CategoryId ?? "" });
            var items = API.Instance?.PropertyItem.GetPropertyItemsByCategoryId(target.CategoryId ?? "") ?? [];
            var available = availableTitleTemplate!.Instantiate(content);
            available.GameObject.Name = "TitleAvailable";
            available.Init(LocalizationManager.Instance.GetLocalizedValue("upgrades_available"));
            // The split is inclusive: for a property of level 3, items of level 1 and 3 go here
            // and one of level 4 goes under the unavailable title.
            foreach (var item in items.Where(i => i.level <= target.Level))
                AddSlot(item);
            var unavailable = unavailableTitleTemplate!.Instantiate(content);
            unavailable.GameObject.Name = "TitleUnavailable";
            unavailable.Init(LocalizationManager.Instance.GetLocalizedValue("upgrades_unavailable"));
            unavailable.UpdateWithSiblings();
            foreach (var item in items.Where(i => i.level > target.Level))
                AddSlot(item);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("[PropertyUpgradesPopupController] Failed to [Setup] with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
            return false;
        }
    }

    private void AddSlot(PropertyItem item)
    {
        // The upgrade is matched by the item's _id; an item without one still gets its slot,
        // initialised with no upgrade.
        var upgrade = _property!.Upgrades.GetAll().FirstOrDefault(u => u.propertyItem == item._id);
        slotTemplate!.Instantiate(content).Initialize(item, upgrade, this);
    }

    /// <summary>
    /// Refresh is static, so without the matching removal in OnDisable it would keep a reference to
    /// this popup and go on refetching for it.
    /// </summary>
    protected override void OnEnable() => PropertyUpgradeSlot.Refresh += RefreshProperty;

    protected override void OnDisable() => PropertyUpgradeSlot.Refresh -= RefreshProperty;

    private void RefreshProperty()
    {
        if (_property?.Id is not { } id)
            return;
        API.Instance?.Property.GetProperty(id, (ok, fresh) =>
        {
            // The answer may arrive after the popup is destroyed; a failed, empty or late one
            // leaves the current property in place.
            if (ok && fresh is not null && !IsDestroyed)
                property = fresh;
        }, forceGet: true);
    }
}
