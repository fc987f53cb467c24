using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.HQ.Offers;

namespace Plotvale.Scripts.Offers;

/// <summary>
/// The received and sent tabs of both generations of the offers screens: a tab switched on shows its listing,
/// hides the other, tints the cards' background and tells the window the trades changed.
/// </summary>
public readonly record struct OfferTabs(OfferPanelListing? Received, OfferPanelListing? Sent, Toggle? ReceivedToggle, Toggle? SentToggle,
    Image? Background, Color ReceivedColor, Color SentColor, UiEvent ChangingTrades)
{
    public void Listen()
    {
        var tabs = this;
        ReceivedToggle?.OnValueChanged.AddListener(on => { if (on) tabs.Switch(received: true); });
        SentToggle?.OnValueChanged.AddListener(on => { if (on) tabs.Switch(received: false); });
    }

    /// <summary>The tab the player switched to.</summary>
    public void Switch(bool received)
    {
        Show(received);
        ChangingTrades.Invoke();
    }

    /// <summary>Shows one tab, without telling anyone: how the screens open.</summary>
    public void Show(bool received)
    {
        Received?.GameObject.SetActive(received);
        Sent?.GameObject.SetActive(!received);
        ReceivedToggle?.SetIsOnWithoutNotify(received);
        SentToggle?.SetIsOnWithoutNotify(!received);
        (received ? Received : Sent)?.OnValueChangedToggle(true);
        if (Background is not null)
            Background.Color = received ? ReceivedColor : SentColor;
    }
}
