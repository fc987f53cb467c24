using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Login;

/// <summary>The developers' login screen: a token field, two coordinate fields and a status line.</summary>
public sealed class LoginView : Behaviour, ILoginView
{
    public const string MainScene = "SceneRefactor";

    private readonly LoginPresenter presenter = new();

    public InputField? tokenInputField;
    public int startingAmountOfProperties = 6;
    public Text? informationText;
    public InputField? latitudeInputField;
    public InputField? longitudeInputField;

    /// <summary>The running attempt, for tests that wait on it.</summary>
    public Task Attempt { get; private set; } = Task.CompletedTask;

    protected override void Awake() => presenter.SetView(this);

    // The stored token is never shown: the field starts empty and masked.

    public void LoginWithToken() => Attempt = presenter.LoginWithTokenAsync(tokenInputField?.Text ?? "");

    public void LoginAsGuest() => Attempt = presenter.LoginAsGuestAsync(startingAmountOfProperties);

    public void LoginAsGuestInCoordinates() =>
        Attempt = presenter.LoginAsGuestAsync(startingAmountOfProperties, latitudeInputField?.Text ?? "", longitudeInputField?.Text ?? "");

    public void FailedToLoginGuest(string reason)
    {
        Log.Warning("Developer login: " + reason);
        if (informationText is not null)
            informationText.Value = reason;
    }

    public void SuccessfullyLoggedIn()
    {
        if (informationText is not null)
            informationText.Value = "Logged In Successfully";
        SceneManager.LoadScene(MainScene);
    }
}
