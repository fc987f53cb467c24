/*
 * Shows an upgrade's name, price and duration with a yes and a no button. Open stores the
 * presenter and fills the texts, while Awake wires the buttons to Answer. The answer goes through
 * the presenter to the callback held in UpgradeInfo, and then the window closes.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class UpgradeConfirmationWindow : EmergentBaseGeneric<IUpgradeConfirmationPresenter>
{
    public Text? nameText, costText, timeText;
    public Button? yesButton, noButton;
    private IUpgradeConfirmationPresenter? _presenter;

    public override void Open(IUpgradeConfirmationPresenter presenter)
    {
        _presenter = presenter;
        if (nameText is not null) nameText.Value = presenter.Info.Name;
        if (costText is not null) costText.Value = presenter.Info.Cost.ToStringPrice(0);
        // The number follows the current culture, so 2.5 reads "2,5" under a German one, and the
        // localized seconds suffix is joined straight to it.
        if (timeText is not null) timeText.Value = string.Format(CultureInfo.CurrentCulture, "{0}{1}", presenter.Info.Time, LocalizationManager.Instance.GetLocalizedValue("short_seconds"));
    }

    public void Answer(bool yes)
    {
        // The callback runs before the window closes; without a presenter the window just closes.
        _presenter?.Answer(yes);
        Close();
    }

    protected override void Awake()
    {
        base.Awake();
        yesButton?.OnClick.AddListener(() => Answer(true));
        noButton?.OnClick.AddListener(() => Answer(false));
    }
}
