/*
 * Actions the headquarters panel can ask for, one per destination, with flags choosing between
 * variants: local or global ranking, rented or owned properties, avatar or background.
 */
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Panel;

public interface IHeadquarterPanelPresenter
{
    void SetView(IHeadquarterPanelView view);
    void SetWindowBase(WindowBase windowBase);
    bool HasChain(string categoryId, IEnumerable<Chain>? chains);
    Task OpenRanking(bool isLocal);
    Task OpenProperties(bool isRented);
    Task OpenBranches();
    Task OpenMissions();
    Task OpenShop();
    Task OpenArtSelector(bool isCoinbert);
    Task OpenBonusChain();
}
