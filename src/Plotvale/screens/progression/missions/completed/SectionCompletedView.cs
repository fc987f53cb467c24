/*
 * Plays the completed-section intro through its autoplay manager, and does nothing when none is
 * assigned.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

public sealed class SectionCompletedView : Behaviour, ISectionCompletedView
{
    public TweenAutoplayManager? tweenAutoplayManager;

    public void PlayIntroAnimation() => tweenAutoplayManager?.Play();
}
