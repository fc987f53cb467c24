/*
 * Binds the shared event window to the zeppelin presenter; behaviour is inherited.
 */
using Plotvale.Scripts.Windows.RandomEvents.Presenters;

namespace Plotvale.Scripts.Windows.RandomEvents.Zeppelin;

public sealed class ZeppelinRandomEventWindow : RandomEventWindow<IZeppelinRandomEventPresenter>;
