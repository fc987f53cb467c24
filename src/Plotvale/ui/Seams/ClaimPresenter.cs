using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of the truck-income claim until the trucks screens land; runs its action when its window closes.</summary>
public sealed class ClaimPresenter(double revenueGenerated, GameUser? gameUser, ITruckService truckService, Action? destroyAction) : IClosingPresenter
{
    public double RevenueGenerated { get; } = revenueGenerated;

    public GameUser? GameUser { get; } = gameUser;

    public ITruckService TruckService { get; } = truckService;

    public void OnWindowClosed() => destroyAction?.Invoke();
}
