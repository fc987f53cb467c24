/*
 * Takes, lists and cancels loans by property id; taking and cancelling wrap their result in a
 * Response, whereas the list arrives as bare credits with no status to inspect.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>Credits of the local player; served by the property service.</summary>
public interface ICreditService
{
    Task<Response<CreditDto>> TakeCreditAsync(string propertyID, CancellationToken token = default);

    Task<IEnumerable<Credit>> GetCreditsAsync();

    Task<Response<CreditCancelDto>> CancelCreditAsync(string propertyID, CancellationToken token = default);
}
