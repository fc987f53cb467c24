/*
 * Gives the plane event its own presenter type, adding no members.
 */
namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

public interface IPlaneRandomEventPresenter : IRandomEventWindowPresenter;
