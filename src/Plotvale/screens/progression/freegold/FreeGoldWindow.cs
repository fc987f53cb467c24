/*
 * Gives the free-gold popup its window type; Open ignores the presenter, because the reward
 * buttons create their own.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.FreeGold;

public sealed class FreeGoldWindow : PopupBaseGeneric<IFreeGoldPresenter>
{
    public override void Open(IFreeGoldPresenter presenter)
    {
    }
}
