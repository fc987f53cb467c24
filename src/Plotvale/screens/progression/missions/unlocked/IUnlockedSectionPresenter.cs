/*
 * Lets UnlockedSectionWindow hand its view to any presenter of this kind.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

public interface IUnlockedSectionPresenter : IPresenter<IUnlockedSectionView>;
