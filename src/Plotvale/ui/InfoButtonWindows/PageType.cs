/*
 * Names the two page kinds; an unset value means slice.
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public enum PageType
{
    slice = 0,
    secuential = 1,
}
