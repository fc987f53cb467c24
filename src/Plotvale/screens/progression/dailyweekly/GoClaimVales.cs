/*
 * Shows a popup with a text and one button that leads to the claim page. The window gives the
 * presenter itself and then its view. The view turns a button click into ClaimButtonClicked, and
 * the presenter responds by closing the windows and opening the address from the build settings.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.GoClaimVales;

public interface IGoClaimValesWindowView
{
    event Action? ClaimButtonClicked;
}

public interface IGoClaimValesWindowPresenter : IPresenter<IGoClaimValesWindowView>
{
    /// <summary>
    /// Call it before SetView, so that the first click already finds the window to close.
    /// </summary>
    void SetWindowBase(WindowBase windowBase);
}

/// <summary>Explains how tokens are claimed; its button closes every window and opens the help page.</summary>
public sealed class GoClaimValesWindowPresenter : IGoClaimValesWindowPresenter
{
    private IGoClaimValesWindowView? _view;
    private WindowBase? _windowBase;

    public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IGoClaimValesWindowView view)
    {
        _view = view;
        // From here on a click on the view's button reaches this presenter.
        _view.ClaimButtonClicked += ViewOnClaimButtonClicked;
    }

    private void ViewOnClaimButtonClicked()
    {
        // Without a window base the closing is skipped, but the page still opens.
        _windowBase?.CloseAll();
        Application.OpenURL(BuildSettings.Current.ValesClaimUrl);
    }
}

public sealed class GoClaimValesWindow : EmergentBaseGeneric<IGoClaimValesWindowPresenter>
{
    public GoClaimValesWindowView? view;

    public override void Open(IGoClaimValesWindowPresenter presenter)
    {
        presenter.SetWindowBase(this);
        if (view is not null)
            presenter.SetView(view);
    }
}

public sealed class GoClaimValesWindowView : Behaviour, IGoClaimValesWindowView
{
    public Button? valesClaimButton;
    public Text? bodyText;

    public event Action? ClaimButtonClicked;

    protected override void Start()
    {
        // The event is looked up on each click, so it does not matter whether Start or SetView
        // runs first.
        valesClaimButton?.OnClick.AddListener(() => ClaimButtonClicked?.Invoke());
        if (bodyText is not null)
            bodyText.Value = LocalizationManager.Instance.GetLocalizedValue("vales_claim_popup_mobile");
    }

    /// <summary>
    /// Drops the presenter's handler, so a destroyed view no longer holds on to it.
    /// </summary>
    protected override void OnDestroy() => ClaimButtonClicked = null;
}
