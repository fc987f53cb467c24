namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>The answer of setting the player who referred the local player.</summary>
public interface IHandleReferral
{
    void SuccessfullySetReferred();

    void FailedToSetReferred(string reason);
}
