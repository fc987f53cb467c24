using Plotvale.Engine;
using Plotvale.Scripts.Analytics;

namespace Plotvale.Scripts.Ads;

/// <summary>The platform services' desktop forms, set up once under the process-wide managers.</summary>
public static class AppServices
{
    public static void Install(GameObject managers)
    {
        DesktopAttributionSdk.Instance ??= new DesktopAttributionSdk();
        managers.AddComponent<AttributionIdForwarder>();
        CreateAdController(managers.Transform, new DesktopRewardedAdSdk());
    }

    public static AdController CreateAdController(Transform parent, IRewardedAdSdk sdk)
    {
        var go = new GameObject("AdController", parent);
        var controller = go.AddComponent<AdController>();
        var mediation = new GameObject("MediationAdProvider", go.Transform).AddComponent<MediationAdProvider>();
        mediation.providerCode = "mediation";
        mediation.sdk = sdk;
        var network = new GameObject("AdNetworkAdProvider", go.Transform).AddComponent<AdNetworkAdProvider>();
        network.providerCode = "adnetwork";
        network.sdk = sdk;
        return controller;
    }
}
