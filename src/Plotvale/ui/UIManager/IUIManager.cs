using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI;

/// <summary>The UI root as the rest of the game uses it: windows by presenter type, spinner, top bar, currency checks.</summary>
public interface IUIManager : ISpinnerControl, ITopBarControl, ICurrencyCheck
{
    void OpenWindow(WindowAsset windowAsset, object? objectId);

    void OpenWindow<T>(WindowTemplate windowBaseGeneric, T presenter) where T : class;

    void OpenWindow<T>(T presenter) where T : class;
}
