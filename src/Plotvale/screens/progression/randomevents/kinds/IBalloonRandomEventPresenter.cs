/*
 * Distinguishes balloon presenters by type, adding no members of its own.
 */
namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

public interface IBalloonRandomEventPresenter : IRandomEventWindowPresenter;
