/*
 * Binds the shared event window to the UFO presenter; behaviour is inherited.
 */
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Windows.RandomEvents.Ufo;

public sealed class UfoRandomEventWindow : RandomEventWindow<IUfoRandomEventPresenter>;
