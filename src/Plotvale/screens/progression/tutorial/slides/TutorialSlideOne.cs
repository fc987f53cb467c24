/*
 * Gives tutorial step 1 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterOne : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowOne : TutorialSlideWindow<ITutorialSlidePresenterOne>;
