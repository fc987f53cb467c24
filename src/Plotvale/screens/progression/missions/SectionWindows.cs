/*
 * Drives two celebration windows, one for a section that became unlocked and one for a section
 * that was completed. In both, the window's Open hands its view to the presenter's SetView, and
 * the presenter fills or animates that view. The unlocked window also reports its end: the view's
 * Close raises Closing, the presenter passes that on as AcceptedMessage, and then the window
 * itself closes.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow
{
    public delegate void MessageAccepted(UnlockedSectionPresenter sender, Section section);

    public interface IUnlockedSectionView
    {
        void Setup(string sectionName, Plotvale.Engine.Color backgroundColor, MarkerDesign markerDesign);

        void PlayAnimation();

        event Action? Closing;
    }

    public interface IUnlockedSectionPresenter : IPresenter<IUnlockedSectionView>;

    /// <summary>Celebrates a section that became unlocked; its close is reported once.</summary>
    public sealed class UnlockedSectionPresenter(Section section) : IUnlockedSectionPresenter
    {
        private IUnlockedSectionView? _view;
        private readonly Section _section = section;

        public event MessageAccepted? AcceptedMessage;

        public void SetView(IUnlockedSectionView view)
        {
            _view = view;
            // Closing is hooked before the view is filled and animated, so a close during the
            // animation still reaches OnClosing.
            _view.Closing += OnClosing;
            _view.Setup(GetSectionName(), GetColor(), GetMarkerDesign());
            _view.PlayAnimation();
        }

        /// <summary>
        /// A section without a name key is looked up with an empty key instead of null.
        /// </summary>
        public string GetSectionName() => LocalizationManager.Instance.GetLocalizedValue(_section.NameKey ?? "");

        public Plotvale.Engine.Color GetColor() => _section.ConstructionData.BackgroundColor;

        public MarkerDesign GetMarkerDesign() => _section.ConstructionData.MarkerDesign;

        private void OnClosing()
        {
            // Unhooking first keeps the report to one per SetView: a second Close on the same view
            // finds no handler and raises nothing here.
            if (_view is not null)
                _view.Closing -= OnClosing;
            AcceptedMessage?.Invoke(this, _section);
        }
    }

    public sealed class UnlockedSectionWindow : PriorityBaseGeneric<IUnlockedSectionPresenter>
    {
        public UnlockedSectionView? view;

        public override void Open(IUnlockedSectionPresenter presenter)
        {
            // Without a view the presenter is left untouched, so no AcceptedMessage can follow
            // from this window.
            if (view is null)
                return;
            presenter.SetView(view);
            view.SetWindow(this);
        }
    }

    public sealed class UnlockedSectionView : Behaviour, IUnlockedSectionView
    {
        public MissionMarker? marker;
        public TweenAnimation? animator;
        public Image? background;
        public Text? sectionNameTitle;

        private readonly string _playUnlockAnimationKey = "PlayUnlock";
        private WindowBase? _window;

        public event Action? Closing;

        public string LastTrigger { get; private set; } = "";

        public void Setup(string sectionName, Plotvale.Engine.Color backgroundColor, MarkerDesign markerDesign)
        {
            if (sectionNameTitle is not null)
                sectionNameTitle.Value = sectionName;
            if (background is not null)
                background.Color = backgroundColor;
            marker?.SetDesign(markerDesign);
        }

        public void PlayAnimation()
        {
            // Set even when there is no animator, so the last requested animation can be read
            // without one playing.
            LastTrigger = _playUnlockAnimationKey;
            animator?.Play();
        }

        public void Close()
        {
            // Listeners hear of the close while the window is still open; the window is closed
            // after they return, a step skipped if SetWindow has not run.
            Closing?.Invoke();
            _window?.Close();
        }

        public void SetWindow(WindowBase window) => _window = window;
    }
}

namespace Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted
{
    public interface ISectionCompletedView
    {
        void PlayIntroAnimation();
    }

    public interface ISectionCompletedPresenter : IPresenter<ISectionCompletedView>;

    public sealed class SectionCompletedPresenter : ISectionCompletedPresenter
    {
        private ISectionCompletedView? _view;

        public void SetView(ISectionCompletedView view)
        {
            _view = view;
            _view.PlayIntroAnimation();
        }
    }

    public sealed class SectionCompletedWindow : PriorityBaseGeneric<ISectionCompletedPresenter>
    {
        public SectionCompletedView? view;

        public override void Open(ISectionCompletedPresenter presenter)
        {
            // The intro starts from inside SetView, so opening without a view plays nothing.
            if (view is not null)
                presenter.SetView(view);
        }
    }

    public sealed class SectionCompletedView : Behaviour, ISectionCompletedView
    {
        public TweenAutoplayManager? tweenAutoplayManager;

        public void PlayIntroAnimation() => tweenAutoplayManager?.Play();
    }
}
