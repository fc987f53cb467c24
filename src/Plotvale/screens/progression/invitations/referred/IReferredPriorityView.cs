/*
 * Lets ReferredPriorityPresenter attach itself to its window, then reveal or dismiss it.
 */
namespace Plotvale.Scripts.UI.FreeGold.Referred;

public interface IReferredPriorityView
{
    void ShowReferredNotification();

    void Close();

    void SetPresenter(ReferredPriorityPresenter presenter);
}
