using Plotvale.Scripts.Windows.Tutorial.Shared.Presenters;

namespace Plotvale.Scripts.Windows.Tutorial;

/// <summary>One presenter for every slide; the manager makes one per opened slide.</summary>
public sealed class TutorialSlidePresenter(int step) : TutorialHelperWindowPresenter(step), ITutorialSlidePresenterZero, ITutorialSlidePresenterOne, ITutorialSlidePresenterTwo, ITutorialSlidePresenterThree, ITutorialSlidePresenterFour, ITutorialSlidePresenterFive, ITutorialSlidePresenterSix, ITutorialSlidePresenterSeven, ITutorialSlidePresenterEight, ITutorialSlidePresenterNine, ITutorialSlidePresenterTen, ITutorialSlidePresenterEleven, ITutorialSlidePresenterTwelve;
