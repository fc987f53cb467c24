/*
 * Gives tutorial step 8 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterEight : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowEight : TutorialSlideWindow<ITutorialSlidePresenterEight>;
