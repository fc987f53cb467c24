/*
 * Decides whether a claim goes ahead or first shows a warning. Claim either calls ShowWarning or
 * goes to ClaimAnyway, whose repository callback ends in ExecuteClaim on success and a log entry
 * on failure. The warning gets its confirm callback from GetClaimAction.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Emergent;

namespace Plotvale.Scripts.Trucks.Presenters;

/// <summary>The older claim over the claim held by the callback repository: warns first when the vault cannot hold it.</summary>
public sealed class ClaimPresenter
{
    private readonly Views.IClaimView _view;

    public ClaimPresenter(Views.IClaimView view)
    {
        _view = view;
        HadClaimProblem = HasClaimProblem();
    }

    public static Func<IClaimRepository?> Repository { get; set; } = () => API.Instance?.Claim;

    /// <summary>
    /// Fixed at construction, while HasClaimProblem checks again on each call and can change after
    /// an upgrade.
    /// </summary>
    public bool HadClaimProblem { get; }

    public static double Amount => Repository()?.Claim?.amount ?? 0;

    public bool HasClaimProblem() => ArmoredTruck.ExceededMaxCapacity(Amount);

    public void Claim()
    {
        if (HasClaimProblem())
            _view.ShowWarning();
        else
            ClaimAnyway();
    }

    public void ClaimAnyway() => Repository()?.DoClaim(ok =>
    {
        if (ok)
            _view.ExecuteClaim();
        else
            Log.Error("Failed To claim");
    });

    /// <summary>
    /// Confirming runs ClaimAnyway, which skips the capacity check; cancelling has no callback.
    /// </summary>
    public ClaimAction GetClaimAction() => new(new UserAction(ClaimAnyway, null), ArmoredTruck.GetClaimableMoney((float)Amount));

    public int GetAmountOfNormalTrucksToSolveProblem(int percentageBoost) => ArmoredTruck.LevelsToReachCapacity(Amount, percentageBoost);
}
