/*
 * Keeps the view it is given and writes nothing to it.
 */
namespace Plotvale.Scripts.UI.GenericWindows;

public sealed class InformationPresenter : IInformationPresenter
{
    private InformationView? _view;

    public void SetView(InformationView view) => _view = view;
}
