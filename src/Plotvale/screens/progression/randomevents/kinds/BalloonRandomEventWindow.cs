/*
 * Binds the balloon window to its presenter interface, inheriting all behaviour.
 */
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Windows.RandomEvents.Balloon;

public sealed class BalloonRandomEventWindow : RandomEventWindow<IBalloonRandomEventPresenter>;
