/*
 * Shows one branch on a pooled list card and carries out its actions. Fill writes what the branch
 * already holds, then starts an item lookup that decides whether the quick upgrade is offered and
 * what its button says. Awake ties the buttons to Manage, Travel and QuickUpgrade, which act on
 * the branch from the last Fill and open their windows through windowReference. The owner sets
 * windowReference and Services before Fill, because the lookup asks Services for the item service
 * as soon as it starts.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>One branch: income, properties, capacity bar in its colour, and manage and travel on its back.</summary>
public sealed class BranchCard : Pooleable
{
    public Text? nameText, incomeText, propertiesText, capacityText;
    public Image? capacityFill;
    public Button? manageButton, travelButton, quickUpgradeButton;
    public Text? quickUpgradeText;
    public float capacityWidth;
    public Branch? Branch { get; private set; }
    /// <summary>
    /// Stays null until a first item answer arrives, and QuickUpgrade refuses to run while it is
    /// null.
    /// </summary>
    public BranchItem? NextItem { get; private set; }

    /// <summary>The text covering the quick-upgrade button, none when it can be used.</summary>
    public string? QuickUpgradeCover { get; private set; }

    /// <summary>The running fill, for whoever needs to wait for it.</summary>
    public Task Filling { get; private set; } = Task.CompletedTask;
    /// <summary>
    /// Kept from Fill and handed to the quick-upgrade presenter, so the list can be reloaded from
    /// there.
    /// </summary>
    private Action? _refresh;
    public CapacityColour Colour { get; private set; }
    public WindowBase? windowReference;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>
    /// Red and any value outside the enum share the danger colour.
    /// </summary>
    public static Color ColorOf(CapacityColour colour) => colour switch
    {
        CapacityColour.Green => Palette.SoftCurrency,
        CapacityColour.Yellow => Palette.AccentGold,
        _ => Palette.Danger,
    };

    /// <summary>
    /// Can run many times on the same card as the scroll reuses it, so each part shown is either
    /// rewritten or hidden here.
    /// </summary>
    public void Fill(Branch branch, Action? refresh = null)
    {
        Branch = branch;
        _refresh = refresh;
        if (nameText is not null) nameText.Value = branch.Name ?? "";
        if (incomeText is not null) incomeText.Value = branch.TotalHourlyIncome.ToStringPrice(0);
        if (propertiesText is not null) propertiesText.Value = branch.PropertiesCount.ToString(CultureInfo.InvariantCulture);
        Colour = BranchesPresenter.ColourOf(branch);
        if (capacityText is not null)
            capacityText.Value = string.Create(CultureInfo.CurrentCulture, $"{branch.ConsumedAdminCap}/{branch.TotalAdminCap}");
        if (capacityFill is not null)
        {
            capacityFill.Color = ColorOf(Colour);
            // A total of zero or less gives an empty bar instead of a division by zero, and use
            // above the total stops at full. With 30 of 40 used the share is 0.75, so a 374-wide
            // bar is drawn 280.5 wide.
            var share = branch.TotalAdminCap <= 0 ? 0f : Math.Clamp(branch.ConsumedAdminCap / (float)branch.TotalAdminCap, 0f, 1f);
            capacityFill.Transform.SizeDelta = new Vector2(capacityWidth * share, capacityFill.Transform.SizeDelta.Y);
        }
        // A branch under construction can only be travelled to.
        manageButton?.GameObject.SetActive(!branch.UnderConstruction);
        // Hidden until the item lookup has answered for this branch, so a reused card does not
        // offer the previous branch's upgrade.
        quickUpgradeButton?.GameObject.SetActive(false);
        // Not awaited: the card shows its basic values at once, and the task is kept so that
        // others can wait for it.
        Filling = FillItemAsync(branch);
    }

    /// <summary>The item of the branch's level decides the quick upgrade; without the catalogue the card keeps no actions.</summary>
    private async Task FillItemAsync(Branch branch)
    {
        if (Services.GetService<IBranchItemService>() is not { } items)
            return;
        var answer = await items.GetBranchItemsAsync();
        // The card may have been filled with another branch during the wait; a late answer for the
        // old one is dropped here.
        if (!answer.IsOK || answer.Data is null || Branch != branch)
            return;
        // The last item wins if several share the level. Without a match a new item is set, so
        // NextItem is not null after a good answer.
        NextItem = answer.Data.LastOrDefault(i => i.level == branch.Level) ?? new BranchItem { _id = "" };
        // With no local user the player counts as level 0.
        QuickUpgradeCover = QuickUpgradeCoverOf(NextItem, GameData.LocalUser?.level ?? 0);
        if (!branch.UnderConstruction)
        {
            // Three upgrades still show the button, four hide it.
            quickUpgradeButton?.GameObject.SetActive(branch.Upgrades.Length < 4);
            if (quickUpgradeButton is not null)
                quickUpgradeButton.Interactable = QuickUpgradeCover is null;
            if (quickUpgradeText is not null)
                quickUpgradeText.Value = QuickUpgradeCover ?? Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue("branches_quick_upgrade_btn");
        }
    }

    /// <summary>
    /// Returns the text that blocks the upgrade, or null when it is allowed. An item without an id
    /// is answered first, before its unlock level is compared.
    /// </summary>
    public static string? QuickUpgradeCoverOf(BranchItem item, int playerLevel)
    {
        var texts = Plotvale.Scripts.Tarnwick.DynamicLocalization.LocalizationManager.Instance;
        if (string.IsNullOrEmpty(item._id))
            return texts.GetLocalizedValue("quick_upgrade_upgradesMax_btn");
        // For an unlock level of 8, a level 5 player gets the text with 8 in it, while a level 8
        // player gets null.
        return playerLevel < item.unlockLevel
            ? string.Format(CultureInfo.CurrentCulture, texts.GetLocalizedValue("quick_upgrade_levelRequired_btn"), item.unlockLevel)
            : null;
    }

    /// <summary>
    /// Returns null and opens nothing while the branch or item is missing or a cover text is set,
    /// so a direct call obeys the same rule as the button.
    /// </summary>
    public QuickUpgradePresenter? QuickUpgrade()
    {
        if (Branch is null || NextItem is null || QuickUpgradeCover is not null)
            return null;
        var presenter = new QuickUpgradePresenter(Branch, NextItem, _refresh) { Services = Services };
        windowReference?.OpenWindow<IQuickUpgradePresenter>(presenter);
        return presenter;
    }

    /// <summary>
    /// Builds the branch popup's presenter behind a spinner. The build gives null when there is no
    /// branch service or the branch cannot be fetched, and then no popup opens.
    /// </summary>
    public async Task Manage()
    {
        if (Branch?.Id is not { } id)
            return;
        windowReference?.ShowSpinner();
        BranchPresenter? presenter;
        try
        {
            presenter = await new BranchPresenter.Builder(id, Services.GetService<IBranchService>(), Services.GetService<IPropertyService>(),
                Services.GetService<IBranchItemService>()).BuildAsync();
        }
        finally
        {
            // Runs when the build throws too, so the spinner does not stay over the list.
            windowReference?.HideSpinner();
        }
        if (presenter is not null)
            windowReference?.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter);
    }

    public void Travel()
    {
        if (Branch is not null)
            CharacterController.Instance?.TravelToBranch(Branch);
        // The list closes even when the card holds no branch.
        windowReference?.Close();
    }

    protected override void Awake()
    {
        base.Awake();
        manageButton?.OnClick.AddListener(() => _ = Manage());
        travelButton?.OnClick.AddListener(Travel);
        quickUpgradeButton?.OnClick.AddListener(() => QuickUpgrade());
    }
}
