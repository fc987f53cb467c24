using Plotvale.Scripts.UI.InfoButtonWindows;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Opens the help popup of its topic.</summary>
public sealed class InfoButton : WindowButton
{
    public InfoType infoType;

    public override void OnClick() => window?.OpenWindow<IInfoButtonPopupPresenter>(new InfoButtonPopupPresenter(infoType));
}
