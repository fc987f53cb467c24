/*
 * Presenter contract of the help popup, adding the topic to show.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

public interface IInfoButtonPopupPresenter : IPresenter<InfoButtonPopupView>
{
    InfoType GetInfoType();
}
