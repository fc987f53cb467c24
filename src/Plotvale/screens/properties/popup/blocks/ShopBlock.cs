/*
 * Holds the coin shortage notice, switched as a whole by PropertyView.
 */
namespace Plotvale.Scripts.Properties.Popup;

public sealed class ShopBlock : PopupBlock
{
}
