namespace Plotvale.Scripts.Game;

/// <summary>
/// Refreshes the balances shown on screen after a local currency change. Seam until the game manager
/// lands; it implements this and the scene hands it to <see cref="GameData.CurrencyRefresher"/>.
/// </summary>
public interface IUserCurrencyRefresher
{
    void RefreshUserCurrencyDataUI();
}
