/*
 * Contracts for the travel animation, whose presenter hands its view a single TeleportData to
 * play.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public interface ITeleportAnimationWindowPresenter : IPresenter<ITeleportAnimationWindowView>;

public interface ITeleportAnimationWindowView
{
    void UpdateUI(TeleportData teleportData);
}
