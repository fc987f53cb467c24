/*
 * Gives tutorial step 9 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterNine : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowNine : TutorialSlideWindow<ITutorialSlidePresenterNine>;
