using Plotvale.Engine.UI;
using Plotvale.Scripts.SocialLogins.Presenters;

namespace Plotvale.Scripts.SocialLogins.Views;

/// <summary>
/// The provider buttons of a sign-in view, on a screen or in a window: each press starts an attempt on the
/// presenter, and the buttons answer only while no attempt runs.
/// </summary>
public sealed class SocialButtons
{
    public SocialLoginPresenter? Presenter { get; set; }

    public List<Button> Buttons { get; set; } = [];

    public void SignInWithGoogle() => Presenter?.SignInWithGoogle();

    public void SignInWithApple() => Presenter?.SignInWithApple();

    public void SignInWithFacebook() => Presenter?.SignInWithFacebook();

    /// <summary>Locks the buttons while the presenter runs an attempt and frees them once it ends, whichever way.</summary>
    public void Follow() => Enable(Presenter?.IsProcessing != true);

    public void Enable(bool enable)
    {
        foreach (var button in Buttons)
            button.Interactable = enable;
    }
}
