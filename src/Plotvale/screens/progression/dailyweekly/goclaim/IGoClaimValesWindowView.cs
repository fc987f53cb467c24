/*
 * Tells the presenter that the claim button was clicked.
 */
namespace Plotvale.Scripts.Windows.GoClaimVales;

public interface IGoClaimValesWindowView
{
    event Action? ClaimButtonClicked;
}
