/*
 * Gives tutorial step 10 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterTen : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowTen : TutorialSlideWindow<ITutorialSlidePresenterTen>;
