namespace Plotvale.Scripts.UI.Windows;

/// <summary>The presenter side of a presenter-driven window: the window hands over its view when it opens.</summary>
public interface IPresenter<in TView>
{
    void SetView(TView view);
}
