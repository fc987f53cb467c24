/*
 * Binds the shared event window to the plane presenter; behaviour is inherited.
 */
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Windows.RandomEvents.Plane;

public sealed class PlaneRandomEventWindow : RandomEventWindow<IPlaneRandomEventPresenter>;
