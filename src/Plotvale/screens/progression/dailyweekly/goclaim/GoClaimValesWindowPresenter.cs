using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.GoClaimVales;

/// <summary>Explains how tokens are claimed; its button closes every window and opens the help page.</summary>
public sealed class GoClaimValesWindowPresenter : IGoClaimValesWindowPresenter
{
    private IGoClaimValesWindowView? _view;
    private WindowBase? _windowBase;

    public void SetWindowBase(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IGoClaimValesWindowView view)
    {
        _view = view;
        _view.ClaimButtonClicked += ViewOnClaimButtonClicked;
    }

    private void ViewOnClaimButtonClicked()
    {
        _windowBase?.CloseAll();
        Application.OpenURL(BuildSettings.Current.ValesClaimUrl);
    }
}
