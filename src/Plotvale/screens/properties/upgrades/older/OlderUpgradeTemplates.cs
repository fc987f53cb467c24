/*
 * Builds the windows and list parts of the older upgrade flow in code. Each template creates its
 * objects, assigns them to the controller's public fields and connects the buttons to the
 * controller's methods. The popup's template hands out the title and slot templates, and the
 * slot's template hands out the confirmation and acceleration windows it may open. Labels start
 * empty and are filled by the controllers when real data arrives.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Upgrades.UpgradesLayout;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Upgrades.Older;

/// <summary>The builders of the older upgrades popup, its slots, the acceleration popup and the confirmation.</summary>
public static class OlderUpgradeTemplates
{
    /// <summary>
    /// The builder reads Title and Slot, which are declared further down; static fields initialise
    /// in textual order, so it must not run before this class has finished initialising.
    /// </summary>
    public static WindowAsset UpgradesPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("PropertyUpgradesPopup", parent =>
    {
        var window = WindowLayout.Root<PropertyUpgradesPopupController>(parent, "PropertyUpgradesPopup", dim: true);
        var (_, content) = ListCard(window);
        window.content = content;
        // Both sections share one title template, so a change to Title shows in the available and
        // the unavailable list.
        window.availableTitleTemplate = window.unavailableTitleTemplate = Title;
        window.slotTemplate = Slot;
        return window;
    }));

    private static readonly Template<CellTitle> Title = new("CellTitle", parent =>
    {
        // The text is empty here; whoever fills the list writes it through TextTitle.
        var text = ListTitle(parent!, "CellTitle", "");
        var title = text.GameObject.AddComponent<CellTitle>();
        title.TextTitle = text;
        return title;
    });

    private static readonly Template<PropertyUpgradeSlot> Slot = new("PropertyUpgradeSlot", parent =>
    {
        // The slot's parts are taken from the tuple by position, and two are discarded. Reordering
        // that tuple would put parts into the wrong fields wherever the types still match.
        var (slot, face) = NewSlot<PropertyUpgradeSlot>(parent, "PropertyUpgradeSlot", 34f, experience: false);
        (slot.backgroundImage, slot.nameText, slot.costText, slot.hourlyIncomeText, _, slot.timeText, slot.button, slot.lockedColor, _) = face;
        // This is the image on the button itself, so the slot's sprite swaps change the button's
        // background and leave the arrow icon alone.
        slot.buttonImage = slot.button.GetComponent<Image>();
        slot.unlockedButtonSprite = UiStyles.PrimaryButton;
        slot.accelerateButtonSprite = UiStyles.SecondaryButton;
        // Finished and locked slots look alike on the button; the slot disables it in both states.
        slot.finishedButtonSprite = slot.lockedButtonSprite = UiStyles.Panel;
        var icon = WindowLayout.Icon(slot.button.Transform, "tabler/arrow-up", 60f, Color.white);
        icon.GameObject.Name = "ButtonIcon";
        // The click can open a window only after Initialize has given the slot its popup
        // controller.
        slot.button.OnClick.AddListener(slot.OnClick);
        slot.confirmationWindow = Confirmation;
        slot.accelerationWindow = AccelerationPopup;
        return slot;
    });

    public static WindowAsset AccelerationPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("AccelerationPopup", parent =>
    {
        var window = WindowLayout.Root<AccelerationPopupController>(parent, "AccelerationPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/bolt", Palette.Secondary, "acceleration_title", Width - 160f);
        window.acceleratingNameText = OneLine(WindowLayout.Label(panel, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 80f, 80f)));
        window.remainingTimeToFinishText = OneLine(WindowLayout.Label(panel, "TimeToFinish", "", new TextStyle(44f, true, Palette.TextDark), Vector2.Zero, new Vector2(Width - 80f, 70f)));
        // The row holds a caption and a value; only the value is kept, for the controller to fill.
        window.hardCurrencyCostText = HalvesRow(panel, "Cost", "acceleration_finish_cost", new Vector2(Width - 80f, 64f)).Value;
        WindowLayout.LocalizedButton(panel, "FinishButton", "btn_finish_now", Vector2.Zero, new Vector2(440f, 130f)).OnClick.AddListener(window.AccelerateWithHardCurrency);
        window.watchAdButton = WindowLayout.LocalizedButton(panel, "WatchAdButton", "btn_watch_video", Vector2.Zero, new Vector2(440f, 130f), primary: false);
        window.watchAdButton.OnClick.AddListener(window.WatchAd);
        // The video's state line: an icon and the cooldown, dark when a video may be watched, grey while it waits.
        var videoLine = Line(panel, "VideoState", new Vector2(Width - 80f, 60f), 16f);
        // Despite its name, buttonImage is the icon on the state line here, so the controller
        // tints that icon and not the watch button.
        window.buttonImage = WindowLayout.Icon(videoLine.Transform, "tabler/ad", 48f, Palette.PrimaryDark);
        window.remainingTimeToWatchAdText = OneLine(WindowLayout.Label(videoLine.Transform, "TimeToWatchAd", "", UiStyles.Caption, Vector2.Zero, new Vector2(560f, 60f)));
        // These replace the controller's white and light grey defaults, and are applied to the
        // icon and the cooldown text together.
        window.interactableColor = Palette.PrimaryDark;
        window.disabledColor = Palette.Muted;
        return window;
    }));

    /// <summary>
    /// Inside the builder, Confirmation(panel) calls a statically imported method. This property
    /// has the same name but can't be invoked, so the compiler looks past it.
    /// </summary>
    public static WindowAsset Confirmation { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("UpgradingEmergent", parent =>
    {
        var window = WindowLayout.Root<UpgradingEmergentController>(parent, "UpgradingEmergent", dim: true);
        var panel = FittedDialog(window, Width, "tabler/tool", Palette.Primary, "confirm_upgrade_title", Width - 160f);
        (window.upgradeNameText, window.upgradeCostText, window.upgradeTimeText, var upgrade) = Confirmation(panel);
        upgrade.OnClick.AddListener(window.ConfirmUpgrade);
        return window;
    }));
}
