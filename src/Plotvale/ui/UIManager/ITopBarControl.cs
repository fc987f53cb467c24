/*
 * Switches the top bar on and off for callers holding the interface.
 */
namespace Plotvale.Scripts.UI;

public interface ITopBarControl
{
    void ShowTopBar();

    void HideTopBar();
}
