/*
 * Copies the leading players into the podium cells, by index, the first time it is called.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>One podium: filled once per window.</summary>
public sealed class TopPlayersController : Behaviour
{
    public RankingCellPooleable[] places = [];
    private bool _filled;

    public bool Filled => _filled;

    public void UpdateTopPlayers(IReadOnlyList<NewRankingUserInfo> top, IAvatarCatalogue? avatars)
    {
        if (_filled)
            return;
        // Set before filling and not cleared here, so podium data arriving with a later reload
        // leaves the places unchanged.
        _filled = true;
        // Stops at the shorter of the two lists; extra players or places are left alone.
        for (var i = 0; i < places.Length && i < top.Count; i++)
        {
            places[i].SetDefaultValues();
            places[i].UpdateCard(top[i], avatars);
        }
    }
}
