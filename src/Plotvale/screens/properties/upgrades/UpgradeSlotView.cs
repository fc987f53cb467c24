/*
 * Shows one item of the upgrades list by asking the presenter for each figure and for the state,
 * which decides the button, its label and the background colour. UpgradesView creates the slot and
 * calls Constructor, which stores the id, hooks up the button and draws the first time. While the
 * item is in progress, Update keeps the time text current; clicks go back to the presenter, which
 * decides what they mean.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.Upgrades;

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
    /// <summary>
    /// Set by UpdateView from the state just drawn, so Update does no work for slots that aren't in
    /// progress.
    /// </summary>
    private bool _refreshing;
    private float _sinceRefresh;

    /// <summary>
    /// Asked afresh from the presenter on each read; a slot without a presenter counts as Locked.
    /// </summary>
    public UpgradeState UpgradeState => _upgradesPresenter?.GetState(_itemID) ?? UpgradeState.Locked;

    public string ItemID => _itemID;

    /// <summary>
    /// Call once per slot, as each call adds another click listener.
    /// </summary>
    public void Constructor(IUpgradesPresenter presenter, string itemID)
    {
        _upgradesPresenter = presenter;
        _itemID = itemID;
        button?.OnClick.AddListener(Upgrade);
        UpdateView();
    }

    public void UpdateView()
    {
        // Nothing is drawn until Constructor has supplied both the presenter and an id.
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
        // For a running item this is the time remaining; before the start and after the finish the
        // presenter gives the item's full duration.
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
        // Starts again from zero and drops the excess: with frames of 0.4 s the refresh comes at
        // 1.2 s, and the next count begins at 0.
        _sinceRefresh = 0f;
        // Once the item has left InProgress the whole slot is redrawn, which also clears
        // _refreshing and ends the ticking.
        if (UpgradeState != UpgradeState.InProgress)
            UpdateView();
        else if (timeText is not null)
            timeText.Value = _upgradesPresenter.GetTimeLeft(_itemID).ToFormattedTime();
    }

    public void Upgrade() => _upgradesPresenter?.Upgrade(_itemID);
}
