using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IClaimRepository
{
    /// <summary>The last loaded claim; null before the first answer and after one without data.</summary>
    Claim? Claim { get; }

    event Action<bool>? ClaimedSoftCurrency;

    void DoClaim(Action<bool>? callback);

    void GetClaim(Action<bool, Claim?>? callback);
}
