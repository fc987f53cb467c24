/*
 * Gives tutorial step 7 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterSeven : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowSeven : TutorialSlideWindow<ITutorialSlidePresenterSeven>;
