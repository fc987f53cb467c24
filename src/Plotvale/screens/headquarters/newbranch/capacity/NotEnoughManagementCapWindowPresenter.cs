using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INotEnoughManagementCapWindowPresenter : IPresenter<INotEnoughManagementCapWindowView>;

/// <summary>Explains that no branch has room for more management; the window's template says it all.</summary>
public sealed class NotEnoughManagementCapWindowPresenter : INotEnoughManagementCapWindowPresenter
{
    private INotEnoughManagementCapWindowView? _view;

    public INotEnoughManagementCapWindowView? View => _view;

    public void SetView(INotEnoughManagementCapWindowView view) => _view = view;
}
