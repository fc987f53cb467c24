using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The slots under an "available" and an "unavailable" title, kept in state order.</summary>
public sealed class UpgradesView : Behaviour, IUpgradesView
{
    public Template<UpgradeSlotView>? slotTemplate;
    public Transform? contentTransform;
    public Transform? availableTitle;
    public Transform? unavailableTitle;
    private readonly List<UpgradeSlotView> _slotViews = [];
    public UiEvent OnOpenFinished = new();
    public UiEvent OnUpgradeStarted = new();
    public UiEvent OnUpgradeFinished = new();
    public UiEvent OnOpenedConfirmUpgrade = new();
    public UiEvent OnOpenedUpgradeAcceleration = new();

    public event EventHandler? Destroying;

    public IReadOnlyList<UpgradeSlotView> Slots => _slotViews;

    public void CreateSlots(IReadOnlyList<string> itemIDs, IUpgradesPresenter presenter)
    {
        if (slotTemplate is null || contentTransform is null)
            return;
        availableTitle?.SetAsFirstSibling();
        unavailableTitle?.SetAsLastSibling();
        foreach (var id in itemIDs)
        {
            var slot = slotTemplate.Instantiate(contentTransform);
            slot.Constructor(presenter, id);
            _slotViews.Add(slot);
        }
        OrganizeSlots();
        OnOpenFinished.Invoke();
    }

    /// <summary>Finished, in progress and available below the first title; locked after the second.</summary>
    public void OrganizeSlots()
    {
        var position = 0;
        foreach (var state in new[] { UpgradeState.Finished, UpgradeState.InProgress, UpgradeState.Available })
            foreach (var slot in _slotViews.Where(s => s.UpgradeState == state))
                slot.Transform.SetSiblingIndex(++position);
        foreach (var slot in _slotViews.Where(s => s.UpgradeState == UpgradeState.Locked))
            slot.Transform.SetAsLastSibling();
    }

    public void UpdateView()
    {
        foreach (var slot in _slotViews)
            slot.UpdateView();
        OrganizeSlots();
    }

    public void UpgradeAccelerated(PropertyUpgrade propertyUpgrade)
    {
        UpdateView();
        if (propertyUpgrade.Finished)
            OnUpgradeFinished.Invoke();
    }

    public void UpgradeStarted()
    {
        OnUpgradeStarted.Invoke();
        UpdateView();
    }

    public void OpenedConfirmUpgrade() => OnOpenedConfirmUpgrade.Invoke();

    public void OpenedUpgradeAcceleration() => OnOpenedUpgradeAcceleration.Invoke();

    protected override void OnDestroy()
    {
        var destroying = Destroying;
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }
}

/// <summary>One service item: its figures, and a button that starts, accelerates or shows it done.</summary>
public sealed class UpgradeSlotView : Behaviour
{
    public Text? nameText;
    public Text? costText;
    public Text? timeText;
    public Text? hourlyIncomeText;
    public Text? experienceText;
    public Image? backgroundImage;
    public Color lockedColor = new(0.6f, 0.6f, 0.6f, 1f);
    public Button? button;
    public Text? buttonText;
    private IUpgradesPresenter? _upgradesPresenter;
    private string _itemID = "";
    private bool _refreshing;
    private float _sinceRefresh;

    public UpgradeState UpgradeState => _upgradesPresenter?.GetState(_itemID) ?? UpgradeState.Locked;

    public string ItemID => _itemID;

    public void Constructor(IUpgradesPresenter presenter, string itemID)
    {
        _upgradesPresenter = presenter;
        _itemID = itemID;
        button?.OnClick.AddListener(Upgrade);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_itemID.Length == 0 || _upgradesPresenter is not { } presenter)
            return;
        SetTexts(presenter);
        var state = presenter.GetState(_itemID);
        if (button is not null)
            button.Interactable = state is UpgradeState.Available or UpgradeState.InProgress;
        if (buttonText is not null)
            buttonText.Value = Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue(state switch
            {
                UpgradeState.Finished => "upgrade_slot_finished",
                UpgradeState.InProgress => "upgrade_slot_accelerate",
                UpgradeState.Available => "upgrade_slot_start",
                _ => "upgrade_slot_locked",
            });
        if (backgroundImage is not null)
            backgroundImage.Color = state == UpgradeState.Locked ? lockedColor : ConstantColorsUI.GetCategoryColor(presenter.GetCategory(_itemID)?.Name);
        _refreshing = state == UpgradeState.InProgress;
    }

    private void SetTexts(IUpgradesPresenter presenter)
    {
        if (nameText is not null)
            nameText.Value = presenter.GetName(_itemID);
        if (costText is not null)
            costText.Value = presenter.GetCost(_itemID).ToString("C0", CultureInfo.CurrentCulture);
        if (hourlyIncomeText is not null)
            hourlyIncomeText.Value = presenter.GetHourlyIncome(_itemID).ToString("C0", CultureInfo.CurrentCulture);
        if (experienceText is not null)
            experienceText.Value = presenter.GetExperience(_itemID).ToString(CultureInfo.CurrentCulture);
        if (timeText is not null)
            timeText.Value = presenter.GetTimeLeft(_itemID).ToFormattedTime();
    }

    // A running item counts down once a second until its state moves on.
    protected override void Update()
    {
        if (!_refreshing || _upgradesPresenter is null)
            return;
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh < 1f)
            return;
        _sinceRefresh = 0f;
        if (UpgradeState != UpgradeState.InProgress)
            UpdateView();
        else if (timeText is not null)
            timeText.Value = _upgradesPresenter.GetTimeLeft(_itemID).ToFormattedTime();
    }

    public void Upgrade() => _upgradesPresenter?.Upgrade(_itemID);
}

// A popup, so the confirmation and the acceleration it opens stand above it.
public sealed class UpgradesWindow : PopupBaseGeneric<IUpgradesPresenter>
{
    public UpgradesView? view;

    private IUpgradesPresenter? _presenter;

    public override void Open(IUpgradesPresenter presenter)
    {
        _presenter = presenter;
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }

    /// <summary>The compact list button: the same property's upgrades in the older popup, in place of this window.</summary>
    public void OpenCompactList()
    {
        if (_presenter is UpgradesPresenter { Property: { } property })
            CloseThenOpenWindow(Older.OlderUpgradeTemplates.UpgradesPopup, property);
    }
}

public sealed class ConfirmUpgradeView : Behaviour, IConfirmUpgradeView
{
    public Text? upgradeNameText;
    public Text? upgradeCostText;
    public Text? upgradeTimeText;
    public UiEvent OnUpgradeConfirmed = new();

    public event EventHandler? UpgradeClicked;

    public void FailedToStartUpgrade() => Log.Error("Failed to start upgrade!", this);

    public void UpdateView(string upgradeName, double cost, float secondsRemaining)
    {
        if (upgradeNameText is not null)
            upgradeNameText.Value = upgradeName;
        if (upgradeCostText is not null)
            upgradeCostText.Value = cost.ToStringPrice(0);
        if (upgradeTimeText is not null)
            upgradeTimeText.Value = secondsRemaining.ToFormattedTime();
    }

    public void Upgrade() => UpgradeClicked?.Invoke(this, EventArgs.Empty);

    public void UpgradeConfirmed() => OnUpgradeConfirmed.Invoke();

    protected override void OnDestroy() => UpgradeClicked = null;
}

public sealed class ConfirmUpgradeWindow : EmergentBaseGeneric<IConfirmUpgradePresenter>
{
    public ConfirmUpgradeView? view;

    public override void Open(IConfirmUpgradePresenter presenter)
    {
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }
}
