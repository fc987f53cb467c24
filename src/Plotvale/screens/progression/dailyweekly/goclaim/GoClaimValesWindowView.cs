/*
 * Shows the popup's localized text and reports clicks on its button through an event that the
 * presenter handles.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Windows.GoClaimVales;

public sealed class GoClaimValesWindowView : Behaviour, IGoClaimValesWindowView
{
    public Button? valesClaimButton;
    public Text? bodyText;

    public event Action? ClaimButtonClicked;

    protected override void Start()
    {
        // Reading the event at click time lets the presenter subscribe before or after Start.
        valesClaimButton?.OnClick.AddListener(() => ClaimButtonClicked?.Invoke());
        if (bodyText is not null)
            bodyText.Value = LocalizationManager.Instance.GetLocalizedValue("vales_claim_popup_mobile");
    }

    protected override void OnDestroy() => ClaimButtonClicked = null;
}
