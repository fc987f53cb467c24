namespace Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;

/// <summary>Members arrive with the progression work; until then it is only registered and handed on.</summary>
public interface IAuctionService
{
}
