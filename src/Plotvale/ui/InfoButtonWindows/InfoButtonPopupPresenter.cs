/*
 * Tells the help popup which topic to show; the topic is fixed at construction and the view is
 * only stored.
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public sealed class InfoButtonPopupPresenter(InfoType infoType) : IInfoButtonPopupPresenter
{
    private InfoButtonPopupView? _view;
    private readonly InfoType _infoType = infoType;

    public void SetView(InfoButtonPopupView view) => _view = view;

    public InfoType GetInfoType() => _infoType;
}
