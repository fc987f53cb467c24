/*
 * Keeps the property id and callback of the latest fill; the click handler, added once in Awake,
 * reads both when pressed. A null callback makes the click do nothing.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Opens the property window of the card's business.</summary>
public sealed class ShowPropertyInfoBusinessCardBlock : Behaviour
{
    public Button? button;

    private string _id = "";
    private Action<string>? _action;

    protected override void Awake() => button?.OnClick.AddListener(() => _action?.Invoke(_id));

    public void SetOpenPropertyInfo(string propertyId, Action<string>? action)
    {
        _id = propertyId;
        _action = action;
    }
}
