using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>
/// The launch popup's two blocks, shown alike by the newer viewer and the older popup: the paid launch with its
/// countdown, the free launch, or the recharge, each with its words and the one button that acts.
/// </summary>
internal readonly record struct DeployBlocks(GameObject? Redeploy, GameObject? ForceDeploy, Text? RedeployText, Text? ForceDeployText,
    Button? RedeployButton, Text? RedeployButtonText, Button? ForceDeployButton, Text? ForceDeployButtonText)
{
    public void Show(DeployType kind, string blockText, string buttonText, Action deploy, Action instantDeploy)
    {
        var paid = kind == DeployType.ForceDeploy;
        var free = kind == DeployType.Deploy;
        Set(paid ? ForceDeployText : RedeployText, blockText);
        if (free)
        {
            Bind(RedeployButton, deploy);
            Set(RedeployButtonText, buttonText);
        }
        else
        {
            Bind(ForceDeployButton, instantDeploy);
            Set(ForceDeployButtonText, buttonText);
        }
        ForceDeploy?.SetActive(paid);
        Redeploy?.SetActive(!paid);
        // The free launch has no price to show; the recharge has no free button.
        if (free)
            ForceDeployButton?.GameObject.SetActive(false);
        else if (!paid)
            RedeployButton?.GameObject.SetActive(false);
    }

    public static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        button.Interactable = true;
    }
}
