using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>Base of the UI root's sub-controllers (the window manager, the bubble menu).</summary>
public abstract class SpecializedUIController : Behaviour
{
    public IUIManager? uiManager;

    public IUIManager? Manager => uiManager;

    public void SetManager(IUIManager manager) => uiManager = manager;
}
