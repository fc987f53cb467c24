/*
 * Serves as the type under which the free-gold window is opened, with no members of its own.
 */
namespace Plotvale.Scripts.UI.FreeGold;

public interface IFreeGoldPresenter
{
}
