namespace Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;

/// <summary>Members arrive with the progression work; until then it is only registered and handed on.</summary>
public interface IRandomEventService
{
}
