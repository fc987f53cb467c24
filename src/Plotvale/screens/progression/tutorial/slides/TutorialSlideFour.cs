/*
 * Gives tutorial step 4 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterFour : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowFour : TutorialSlideWindow<ITutorialSlidePresenterFour>;
