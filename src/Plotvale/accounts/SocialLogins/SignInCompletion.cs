namespace Plotvale.Scripts.SocialLogins;

/// <summary>A signed-in user of the federated identity service.</summary>
public sealed record FederatedUser(string UserId, string Email, string DisplayName, string IdToken);

public enum SignInState
{
    Pending,
    Completed,
    Cancelled,
    Faulted,
}

/// <summary>One attempt's result: moves once from pending to completed, cancelled or faulted; later moves are ignored.</summary>
public sealed class SignInCompletion
{
    public SignInState State { get; private set; }

    public FederatedUser? User { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsCanceled => State == SignInState.Cancelled;

    public bool IsFaulted => State == SignInState.Faulted;

    public bool TrySetResult(FederatedUser user) => Move(SignInState.Completed, user, null);

    public bool TrySetCanceled() => Move(SignInState.Cancelled, null, null);

    public bool TrySetException(Exception? error) => Move(SignInState.Faulted, null, error);

    private bool Move(SignInState state, FederatedUser? user, Exception? error)
    {
        if (State != SignInState.Pending)
            return false;
        State = state;
        User = user;
        Error = error;
        return true;
    }
}

/// <summary>A provider's sign-in: one attempt per object, the callback invoked once on the frame thread.</summary>
public interface ISocialSignIn
{
    void SignIn();

    Action<SignInCompletion, string?>? SignInCallback { get; set; }
}
