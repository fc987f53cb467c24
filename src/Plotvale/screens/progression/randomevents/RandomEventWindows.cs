/*
 * Defines the common window shell and one concrete window for each of the five event kinds. A
 * template first fills the shell through IRandomEventWindowShell; Open then stores the presenter
 * and hands it the view. The concrete classes add no members and differ only in the presenter
 * interface they accept.
 */
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.RandomEvents.Presenters;
using Plotvale.Scripts.Windows.RandomEvents.Views;

namespace Plotvale.Scripts.Windows.RandomEvents
{
    /// <summary>What the templates fill in every kind's shell.</summary>
    public interface IRandomEventWindowShell
    {
        /// <summary>
        /// Must be set before Open, which otherwise keeps the presenter but shows nothing.
        /// </summary>
        RandomEventWindowView? View { get; set; }

        Plotvale.Engine.RectTransform? AnimationRoot { get; set; }

        /// <summary>The loot the window shows, once its presenter has come.</summary>
        Plotvale.Scripts.Models.RandomEventReward? Loot { get; }
    }

    /// <summary>The shell of every kind: hands its view to the presenter.</summary>
    public abstract class RandomEventWindow<T> : PopupBaseGeneric<T>, IRandomEventWindowShell where T : class, IRandomEventWindowPresenter
    {
        public RandomEventWindowView? view;
        private T? _presenter;

        /// <summary>
        /// Null before Open, and also for a presenter that does not derive from
        /// RandomEventWindowPresenter.
        /// </summary>
        public Plotvale.Scripts.Models.RandomEventReward? Loot => (_presenter as RandomEventWindowPresenter)?.Reward;

        /// <summary>
        /// Implemented explicitly, so templates reach it through the interface without knowing T.
        /// </summary>
        RandomEventWindowView? IRandomEventWindowShell.View { get => view; set => view = value; }

        Plotvale.Engine.RectTransform? IRandomEventWindowShell.AnimationRoot { get => animationRoot; set => animationRoot = value; }

        public override void Open(T presenter)
        {
            _presenter = presenter;
            if (view is null)
                return;
            view.windowBase = this;
            presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Windows.RandomEvents.Balloon
{
    /// <summary>
    /// The type argument decides which presenter Open takes, so another kind's presenter interface
    /// is rejected at compile time.
    /// </summary>
    public sealed class BalloonRandomEventWindow : RandomEventWindow<IBalloonRandomEventPresenter>;
}

namespace Plotvale.Scripts.Windows.RandomEvents.Ufo
{
    public sealed class UfoRandomEventWindow : RandomEventWindow<IUfoRandomEventPresenter>;
}

namespace Plotvale.Scripts.Windows.RandomEvents.Drone
{
    public sealed class DroneRandomEventWindow : RandomEventWindow<IDroneRandomEventPresenter>;
}

namespace Plotvale.Scripts.Windows.RandomEvents.Plane
{
    public sealed class PlaneRandomEventWindow : RandomEventWindow<IPlaneRandomEventPresenter>;
}

namespace Plotvale.Scripts.Windows.RandomEvents.Zeppelin
{
    public sealed class ZeppelinRandomEventWindow : RandomEventWindow<IZeppelinRandomEventPresenter>;
}
