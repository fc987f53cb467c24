/*
 * Carries the purchase details to the confirmation window and the yes or no back.
 */
namespace Plotvale.Scripts.Headquarters.Branches;

public interface IUpgradeConfirmationPresenter
{
    UpgradeInfo Info { get; }
    void Answer(bool yes);
}
