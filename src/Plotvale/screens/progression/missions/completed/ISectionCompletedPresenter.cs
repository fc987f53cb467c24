/*
 * Ties the completed-section view to the presenter contract that its window opens with.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

public interface ISectionCompletedPresenter : IPresenter<ISectionCompletedView>;
