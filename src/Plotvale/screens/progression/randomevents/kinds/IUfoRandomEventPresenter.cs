/*
 * Gives the UFO event its own presenter type, adding no members.
 */
namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

public interface IUfoRandomEventPresenter : IRandomEventWindowPresenter;
