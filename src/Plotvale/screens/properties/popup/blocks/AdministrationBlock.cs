/*
 * Holds the branch shortage notice, switched as a whole by PropertyView.
 */
namespace Plotvale.Scripts.Properties.Popup;

public sealed class AdministrationBlock : PopupBlock
{
}
