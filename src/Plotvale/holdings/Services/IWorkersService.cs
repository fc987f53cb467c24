namespace Plotvale.Scripts.Backend.Api.ApiAsync.Workers;

/// <summary>The workers service. More members arrive with the holdings work.</summary>
public interface IWorkersService
{
    event EventHandler? WorkerBought;
}
