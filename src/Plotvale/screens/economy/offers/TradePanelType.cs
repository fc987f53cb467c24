namespace Plotvale.Scripts.UI.HQ.Offers;

/// <summary>Which side of the trades a listing holds.</summary>
public enum TradePanelType
{
    OFFERS_RECEIVED = 0,
    OFFERS_SENT = 1,
}
