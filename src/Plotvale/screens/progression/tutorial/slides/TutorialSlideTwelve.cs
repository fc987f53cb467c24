/*
 * Gives tutorial step 12 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterTwelve : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowTwelve : TutorialSlideWindow<ITutorialSlidePresenterTwelve>;
