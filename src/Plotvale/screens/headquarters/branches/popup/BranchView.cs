/*
 * Draws the branch popup and turns its button clicks into events. BranchPresenter subscribes to
 * these events and then calls Constructor, which fills the header, the property grid and the
 * upgrades tab. Later changes come in through UpdateLevel, UpdateName and UpdateView, which touch
 * just their own parts. Destroying lets the presenter stop listening to the branch.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class BranchView : Behaviour, IBranchView
{
    public Button? changeNameButton, travelToBranchButton, repairAllButton;
    public Toggle? propertiesToggle, upgradesToggle;
    public BranchUpgradesTabView? branchUpgrades;
    public BranchPropertiesListView? propertiesList;
    public Text? branchName, level, propertiesQuantity, income;
    public CategoryDisplay? categoryDisplay;
    public NumberedFillBar? capacityFillbar;

    public event EventHandler? ChangeNameClicked;
    public event EventHandler? TravelToBranchClicked;
    public event EventHandler? RepairAllClicked;
    public event EventHandler? Destroying;

    /// <summary>
    /// Adds toggle listeners on each call, so it is meant to run once per view. Missing controls
    /// are skipped.
    /// </summary>
    public void Constructor(IBranchUpgradesTabPresenter upgradesPresenter, Branch branch, BranchSetUpData data)
    {
        // Called before the listeners exist, so the tabs match the toggles from the start without
        // waiting for a change.
        ShowTabs();
        propertiesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        upgradesToggle?.OnValueChanged.AddListener(_ => ShowTabs());
        UpdateLevel(branch.Level);
        UpdateName(branch.Name ?? "");
        if (propertiesQuantity is not null)
            propertiesQuantity.Value = data.PropertiesAmount.ToString(CultureInfo.InvariantCulture);
        propertiesList?.Initialize(data);
        if (branchUpgrades is not null)
        {
            // The presenter gets the tab view first, then the tab view gets its presenter.
            upgradesPresenter.SetView(branchUpgrades);
            branchUpgrades.SetPresenter(upgradesPresenter);
        }
        capacityFillbar?.SetValue(branch.ConsumedAdminCap, branch.TotalAdminCap);
        if (income is not null)
            income.Value = branch.TotalHourlyIncome.ToStringPrice(2);
    }

    private void ShowTabs()
    {
        // Without toggles the properties are shown and the upgrades hidden. With them, each tab
        // follows its own toggle, and nothing here keeps the two from being on together.
        propertiesList?.GameObject.SetActive(propertiesToggle?.IsOn ?? true);
        branchUpgrades?.GameObject.SetActive(upgradesToggle?.IsOn ?? false);
    }

    /// <summary>
    /// The number and the category display both depend on the level, so they are updated together
    /// here, at first fill and on each level-up.
    /// </summary>
    public void UpdateLevel(int branchLevel)
    {
        if (level is not null)
            level.Value = branchLevel.ToString(CultureInfo.InvariantCulture);
        categoryDisplay?.SetupCategory(branchLevel, CategoryDisplay.BranchCategoryId);
    }

    public void UpdateName(string name)
    {
        if (branchName is not null)
            branchName.Value = name;
    }

    /// <summary>
    /// Restarts the grid and rewrites the count. It is also called with an unchanged count, to
    /// redraw a repaired card.
    /// </summary>
    public void UpdateView(int propertiesAmount)
    {
        propertiesList?.UpdateProperties(propertiesAmount);
        if (propertiesQuantity is not null)
            propertiesQuantity.Value = propertiesAmount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        // The handlers are looked up at the moment of the click, so presenters may subscribe after
        // Awake.
        changeNameButton?.OnClick.AddListener(() => ChangeNameClicked?.Invoke(this, EventArgs.Empty));
        travelToBranchButton?.OnClick.AddListener(() => TravelToBranchClicked?.Invoke(this, EventArgs.Empty));
        repairAllButton?.OnClick.AddListener(() => RepairAllClicked?.Invoke(this, EventArgs.Empty));
    }

    protected override void OnDestroy()
    {
        // Raised before the events are cleared; in the other order the presenter would not hear of
        // it and would stay subscribed to the branch.
        Destroying?.Invoke(this, EventArgs.Empty);
        ChangeNameClicked = TravelToBranchClicked = RepairAllClicked = Destroying = null;
    }
}
