/*
 * Gives tutorial step 0 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterZero : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowZero : TutorialSlideWindow<ITutorialSlidePresenterZero>;
