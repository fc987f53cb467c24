/*
 * Binds the drone window to its presenter interface, inheriting all behaviour.
 */
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Windows.RandomEvents.Drone;

public sealed class DroneRandomEventWindow : RandomEventWindow<IDroneRandomEventPresenter>;
