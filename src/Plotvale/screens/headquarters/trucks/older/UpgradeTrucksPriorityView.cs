/*
 * Adds the waiting claim to the truck upgrade, with the number of trucks that would save all of
 * it. The claim button goes through ClaimPresenter, which calls back ShowWarning when money would
 * be lost, or ExecuteClaim when the claim succeeded. UpdateUI draws the shared upgrade part first
 * and then the claim.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The older truck upgrade as a priority window with the claim that led to it.</summary>
public sealed class UpgradeTrucksPriorityView : OlderUpgradeTrucksWindow, Views.IClaimView
{
    public GameObject? solvedOnObject;
    public Text? solvedOnText;
    public GameObject? claimInformation;
    public Button? claimButton;
    public ClaimSummary? summary;
    public GameObject? closeButton;
    public WindowAsset? claimWarningWindow;
    public UiEvent onClaimed { get; } = new();
    private Presenters.ClaimPresenter? _claim;

    public override WindowType WindowType { get; set; } = WindowType.PRIORITY;

    protected override void OnOpened()
    {
        _claim = new Presenters.ClaimPresenter(this);
        claimButton?.OnClick.AddListener(_claim.Claim);
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (_claim is not { } claim || Presenter is not { } p)
            return;
        var culture = CultureInfo.CurrentCulture;
        var amount = Presenters.ClaimPresenter.Amount;
        var problem = claim.HasClaimProblem();
        solvedOnObject?.SetActive(problem);
        // Selected VIP trucks are included, so choosing one can lower the number of normal trucks
        // needed.
        Set(solvedOnText, problem ? claim.GetAmountOfNormalTrucksToSolveProblem(p.GetTotalVip(true)).ToString(culture) : "0");
        // These follow the state at opening, so the claim stays on offer after an upgrade has
        // solved the problem.
        claimButton?.GameObject.SetActive(claim.HadClaimProblem);
        claimInformation?.SetActive(claim.HadClaimProblem);
        closeButton?.SetActive(!claim.HadClaimProblem);
        summary?.Show(problem, amount, ArmoredTruck.GetPotentialLostMoney(), ArmoredTruck.GetClaimableMoney());
    }

    public void ShowWarning()
    {
        // Confirming the warning runs ClaimAnyway, which ends in ExecuteClaim here.
        if (claimWarningWindow is not null && _claim is not null)
            OpenWindowAsset(claimWarningWindow, _claim.GetClaimAction());
    }

    public void ExecuteClaim()
    {
        onClaimed.Invoke();
        if (this.IsAlive())
            Close();
    }
}
