namespace Plotvale.Scripts.UI.Panels;

public interface IAuctionPanelView
{
    void ShowSpinner();
    void OnAuctionsCountCallback(bool success, int amount);
    bool CheckSoftCurrency(double ammount);
    void OpenNotEnoughManagmentCap();

    /// <summary>An auction that ended leaves its slot: its index in the whole list.</summary>
    void RemoveAuctionAt(int index);
}
