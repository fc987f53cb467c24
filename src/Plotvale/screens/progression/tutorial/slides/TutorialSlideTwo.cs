/*
 * Gives tutorial step 2 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterTwo : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowTwo : TutorialSlideWindow<ITutorialSlidePresenterTwo>;
