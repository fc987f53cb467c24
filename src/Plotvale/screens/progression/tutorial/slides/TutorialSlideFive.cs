/*
 * Gives tutorial step 5 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterFive : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowFive : TutorialSlideWindow<ITutorialSlidePresenterFive>;
