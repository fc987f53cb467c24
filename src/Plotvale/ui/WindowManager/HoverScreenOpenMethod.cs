/*
 * Selects what ExecuteOpenMethod does to open hover screens; addUp leaves them alone.
 */
namespace Plotvale.Scripts.UI.Windows;

public enum HoverScreenOpenMethod
{
    addUp = 0,
    closeLast = 1,
    closeAll = 2,
}
