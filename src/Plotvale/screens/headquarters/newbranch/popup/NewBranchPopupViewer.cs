/*
 * Shows the next branch's price and build time and starts placement when the player builds.
 * SetPresenter has to come before SetUp, which does nothing without a presenter. SetUp fills the
 * texts and then compares the presenter's branch count with the build cap to switch the button,
 * icon and help tip. ButtonBuild checks money, then workers, and only then closes the windows and
 * calls StartPlacement.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>The popup's texts and build button.</summary>
public sealed class NewBranchPopupViewer : Behaviour, INewBranchPopupView
{
    public const int MaxBranches = 20;
    public const string AvailableKey = "branch_available";
    public const string NotAvailableText = "You don´t have available Branches to construct.";

    public Text? textCost;
    public Text? textTime;
    public Text? availableText;
    public Button? button;
    public Image? buttonIcon;
    public Color normalColor = Color.white;
    public Color disabledColor = Color.gray;
    public GameObject? helpTip;
    public WindowBase? _windowBase;

    /// <summary>The older popup's own limit notice; the newer notice opens when it is not set.</summary>
    public WindowAsset? limitReachedWindow;
    private INewBranchPopupPresenter? _presenter;

    public WindowBase? WindowBase => _windowBase;

    public INewBranchPopupPresenter? Presenter => _presenter;

    /// <summary>Starts placement on the map; the scene's branch builder unless set.</summary>
    public Action StartPlacement { get; set; } = () => BranchBuilder.Instance?.StartBuilding();

    public void SetPresenter(INewBranchPopupPresenter presenter) => _presenter = presenter;

    public void SetUp()
    {
        if (_presenter is null)
            return;
        // At exactly 20 branches dashes stand in for price and time, and the presenter is not
        // asked to look them up.
        if ((GameData.Instance?.BranchCount ?? 0) == MaxBranches)
        {
            Set(textCost, "---");
            Set(textTime, "----");
        }
        else
        {
            // Loads the cost and time that the two texts below read; without it they would show
            // old or zero values.
            _presenter.SetUp();
            Set(textCost, _presenter.GetParametersCost().ToString("C0", CultureInfo.CurrentCulture));
            // The time is in seconds and the cast drops the fraction, so 90.7 is formatted as 90
            // seconds.
            Set(textTime, TimeSpan.FromSeconds((int)_presenter.GetTime()).ToRoundedTimeLeft());
        }
        AreBranchesAvailable();
    }

    private void AreBranchesAvailable()
    {
        // Without game data the cap is 0, which turns building off.
        var cap = GameData.Instance?.GetBuildCap() ?? 0;
        // Strictly below the cap: with a cap of 5, a count of 4 leaves the button on and 5 turns
        // it off.
        var available = _presenter is not null && _presenter.NumberOfBranches < cap;
        if (button is not null)
            button.Interactable = available;
        if (buttonIcon is not null)
            buttonIcon.Color = available ? normalColor : disabledColor;
        helpTip?.SetActive(!available);
        Set(availableText, available ? LocalizationManager.Instance.GetLocalizedValue(AvailableKey) : NotAvailableText);
    }

    /// <summary>The help tip's button: why no branch can be built now.</summary>
    public void OpenLimitInformation()
    {
        if (limitReachedWindow is not null)
            _windowBase?.OpenWindowAsset(limitReachedWindow, null);
        else
            _windowBase?.OpenWindow<IMaxBuildBranchLimitReachedWindowPresenter>(new MaxBuildBranchLimitReachedWindowPresenter());
    }

    public void ButtonBuild()
    {
        if (_presenter is null || _windowBase is null)
            return;
        // Money comes first, so a short balance returns before the worker check, which can open
        // the acceleration window.
        if (!_windowBase.CheckSoftCurrency(_presenter.GetParametersCost()))
            return;
        if (!_presenter.HaveAvailableWorkers())
            return;
        // Placed after both checks, so that a refused build does not close the windows or start
        // placement.
        _windowBase.CloseAll();
        StartPlacement();
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
