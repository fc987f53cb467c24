/*
 * Forwards the button's click as Connect, and drops the subscribers on destruction so that a late
 * click reaches nobody.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Settings.Logout.Benefits;

public sealed class ConnectBenefitsView : Behaviour, IConnectBenefitsView
{
    public Button? button;

    public event Action? Connect;

    protected override void Start() => button?.OnClick.AddListener(() => Connect?.Invoke());

    protected override void OnDestroy() => Connect = null;
}
