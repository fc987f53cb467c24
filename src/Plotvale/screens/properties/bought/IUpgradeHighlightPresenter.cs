/*
 * Holds the property just bought and the view that highlights its upgrades. BoughtPresenter
 * creates it when the purchase count is exactly 2, and View stays null until SetView is called.
 */
namespace Plotvale.Scripts.Properties.Bought;

/// <summary>The upgrade highlight shown after the second purchase.</summary>
public interface IUpgradeHighlightPresenter
{
    void SetView(IUpgradeHighlightView view);
}

public interface IUpgradeHighlightView
{
    void Close();
}

public sealed class UpgradeHighlightPresenter(Backend.Entities.Property property) : IUpgradeHighlightPresenter
{
    private readonly Backend.Entities.Property _property = property;
    private IUpgradeHighlightView? _view;

    public Backend.Entities.Property Property => _property;

    public IUpgradeHighlightView? View => _view;

    public void SetView(IUpgradeHighlightView view) => _view = view;
}
