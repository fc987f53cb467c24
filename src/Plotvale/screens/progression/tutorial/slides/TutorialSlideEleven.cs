/*
 * Gives tutorial step 11 its own presenter and window types, telling it from other steps.
 */
using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

public interface ITutorialSlidePresenterEleven : ITutorialHelperWindowPresenter;

public sealed class TutorialSlideWindowEleven : TutorialSlideWindow<ITutorialSlidePresenterEleven>;
