/*
 * Gives tutorial step 3 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterThree : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowThree : TutorialSlideWindow<ITutorialSlidePresenterThree>;
