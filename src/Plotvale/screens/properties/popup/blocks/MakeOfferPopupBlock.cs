/*
 * Groups the offer button so that PropertyView can hide it whole.
 */
namespace Plotvale.Scripts.Properties.Popup;

public sealed class MakeOfferPopupBlock : PopupBlock
{
}
