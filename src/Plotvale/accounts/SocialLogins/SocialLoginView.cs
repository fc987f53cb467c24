/*
 * Lets a screen serve as the view of a social login presenter: SetPresenter links the two, the
 * buttons and the presenter are held by one SocialButtons object, and calls through
 * ISocialLoginView refresh those buttons or show an outcome object.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.SocialLogins.Presenters;

namespace Plotvale.Scripts.SocialLogins.Views;

/// <summary>The same buttons placed on a screen instead of a window; it shows one of two objects on the outcome.</summary>
public sealed class SocialLoginView : Behaviour, ISocialLoginView
{
    public readonly SocialButtons social = new();
    public GameObject? errorMessage;
    public GameObject? successMessage;

    public SocialLoginPresenter? presenter { get => social.Presenter; set => social.Presenter = value; }

    public List<Button> socialButtons { get => social.Buttons; set => social.Buttons = value; }

    public void SetPresenter(SocialLoginPresenter given)
    {
        presenter = given;
        given.View = this;
    }

    protected override void OnEnable() => social.Enable(true);

    public void UpdateUI() => social.Follow();

    public void LoginCanceled() => social.Follow();

    /// <summary>
    /// The error text is not used here: whatever the cause, the same object appears, and without
    /// one assigned nothing is shown.
    /// </summary>
    public void LoginError(string error) => errorMessage?.SetActive(true);

    public void LoginSuccess()
    {
        successMessage?.SetActive(true);
        GameObject.SetActive(false);
    }
}
