using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.SocialLogins.Presenters;

namespace Plotvale.Scripts.SocialLogins.Views;

/// <summary>The same buttons placed on a screen instead of a window; it shows one of two objects on the outcome.</summary>
public sealed class SocialLoginView : Behaviour, ISocialLoginView
{
    public SocialLoginPresenter? presenter;
    public List<Button> socialButtons = [];
    public GameObject? errorMessage;
    public GameObject? successMessage;

    public void SetPresenter(SocialLoginPresenter given)
    {
        presenter = given;
        presenter.View = this;
    }

    protected override void OnEnable() => EnableInteractions(true);

    public void SignInWithGoogle() => presenter?.SignInWithGoogle();

    public void SignInWithApple() => presenter?.SignInWithApple();

    public void SignInWithFacebook() => presenter?.SignInWithFacebook();

    public void UpdateUI() => EnableInteractions(presenter?.IsProcessing != true);

    public void EnableInteractions(bool enable)
    {
        foreach (var button in socialButtons)
            button.Interactable = enable;
    }

    public void LoginCanceled() => UpdateUI();

    public void LoginError(string error) => errorMessage?.SetActive(true);

    public void LoginSuccess()
    {
        successMessage?.SetActive(true);
        GameObject.SetActive(false);
    }
}
