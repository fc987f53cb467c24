/*
 * Gives tutorial step 6 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterSix : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowSix : TutorialSlideWindow<ITutorialSlidePresenterSix>;
