namespace Plotvale.Scripts.Backend.Api.ApiAsync.Offers;

/// <summary>Members arrive with the progression work; until then it is only registered and handed on.</summary>
public interface IOfferService
{
}
