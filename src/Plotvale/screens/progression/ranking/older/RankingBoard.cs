using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI;

/// <summary>
/// The older ranking's ten places, shared by both of its windows: a podium of three in the entries' own worth,
/// then seven rows in the game users' worth, and the tab headers above them.
/// </summary>
public sealed class RankingBoard
{
    public const int PodiumPlaces = 3;
    public const int Places = 10;

    public Image? globalTabBackground, friendsTabBackground;
    public Text? globalTabText, friendsTabText;
    public Color activeTabColor = Palette.TextLight, inactiveTabColor = Palette.Muted;
    public Image?[] Top3ProfilePicture = [];
    public Text?[] Top3PlayerName = [], Top3PlayerValue = [], TopPlayerLevel = [], Top3PlayerPosition = [];
    public Button?[] Top3PlayerButtonHQ = [];
    public Transform? top10Parent, noTop10Parent;
    public Template<RankingUICell>? normalUserCellPrefab, playerUserCellPrefab;
    public Template? emptyCellPrefab;
    public List<GameObject> instantiatedRankings = [];
    public Ranking? ranking;

    public void SetTab(bool global)
    {
        if (globalTabBackground is not null) globalTabBackground.Enabled = global;
        if (friendsTabBackground is not null) friendsTabBackground.Enabled = !global;
        if (globalTabText is not null) globalTabText.Color = global ? activeTabColor : inactiveTabColor;
        if (friendsTabText is not null) friendsTabText.Color = global ? inactiveTabColor : activeTabColor;
    }

    /// <summary>An empty podium numbered 1 to 3 and no rows.</summary>
    public void Reset()
    {
        for (var i = 0; i < PodiumPlaces; i++)
        {
            if (At(Top3ProfilePicture, i) is { } picture) picture.Sprite = null;
            if (At(Top3PlayerName, i) is { } name) name.Value = "";
            if (At(Top3PlayerValue, i) is { } value) value.Value = "";
            if (At(TopPlayerLevel, i) is { } level) level.Value = "";
            if (At(Top3PlayerPosition, i) is { } position) position.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (At(Top3PlayerButtonHQ, i) is { } button) button.Interactable = false;
        }
        foreach (var row in instantiatedRankings)
            EngineObject.Destroy(row);
        instantiatedRankings.Clear();
    }

    /// <summary>
    /// Keeps the list and fills the podium and the rows. <paramref name="podiumPicture"/> fills place i's picture;
    /// rows open a player's headquarters through <paramref name="headquarterCall"/>.
    /// </summary>
    public void Show(Ranking list, Action<int> podiumPicture, Action<string> headquarterCall, IUserRepository? users)
    {
        ranking = list;
        for (var i = 0; i < Math.Min(PodiumPlaces, list.users.Length); i++)
        {
            if (list.users[i] is not { } entry)
                continue;
            var user = entry.User;
            podiumPicture(i);
            if (At(Top3PlayerName, i) is { } name) name.Value = user?.nickName ?? "";
            if (At(Top3PlayerValue, i) is { } value) value.Value = entry.TotalValue.ToString("C0", CultureInfo.CurrentCulture);
            if (At(TopPlayerLevel, i) is { } level) level.Value = (user?.level ?? 0).ToString(CultureInfo.InvariantCulture);
            if (At(Top3PlayerPosition, i) is { } position) position.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (At(Top3PlayerButtonHQ, i) is { } button) button.Interactable = true;
        }
        FillRows(list, headquarterCall, users);
    }

    // The seven places under the podium: an entry placed where its position says, or an empty place.
    private void FillRows(Ranking list, Action<string> headquarterCall, IUserRepository? users)
    {
        var entries = list.users;
        noTop10Parent?.GameObject.SetActive(entries.Length == Places && entries[Places - 1]?.Position != Places);
        var own = Preferences.GetString(GameData.LocalUserIdKey, "");
        for (var index = PodiumPlaces; index < Places; index++)
        {
            GameObject? row;
            if (index < entries.Length && entries[index] is { } entry)
            {
                var template = entry.User?._id == own ? playerUserCellPrefab : normalUserCellPrefab;
                var parent = entry.Position == index + 1 ? top10Parent : noTop10Parent;
                var cell = template?.Instantiate(parent);
                cell?.Init(entry, headquarterCall, users);
                row = cell?.GameObject;
            }
            else
                row = emptyCellPrefab?.Instantiate(top10Parent);
            if (row is null)
                continue;
            row.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            instantiatedRankings.Add(row);
        }
    }

    /// <summary>The id of the player at that place of the list shown, if any.</summary>
    public string? UserIdAt(int index) =>
        ranking is { } list && index >= 0 && index < list.users.Length ? list.users[index]?.User?._id : null;

    private static T? At<T>(T?[] items, int index) where T : class => index < items.Length ? items[index] : null;
}
