using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using VorrelModule;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI
{
    /// <summary>One row of the older ranking: the game user's own worth, not the entry's.</summary>
    public sealed class RankingUICell : Behaviour
    {
        public Image? picture;
        public Text? nameText, valueText, levelText, positionText;
        public RankedUser? rankedUser;
        public Action<string>? HeadquarterCall;

        public void Init(RankedUser entry, Action<string>? headquarterCall, IUserRepository? users)
        {
            rankedUser = entry;
            HeadquarterCall = headquarterCall;
            var user = entry.User;
            if (picture is not null)
                users?.GetUserPicture(user?.profilePicturePath ?? "", new RankingImage(picture));
            if (nameText is not null) nameText.Value = user?.nickName ?? "";
            if (valueText is not null) valueText.Value = (user?.totalValue ?? 0).ToString("C0", CultureInfo.CurrentCulture);
            if (levelText is not null) levelText.Value = (user?.level ?? 0).ToString(CultureInfo.InvariantCulture);
            if (positionText is not null) positionText.Value = entry.Position.ToString(CultureInfo.InvariantCulture);
        }

        public void ButtonHQ()
        {
            if (rankedUser?.User?._id is { } id)
                HeadquarterCall?.Invoke(id);
        }
    }

    internal sealed class RankingImage(Image image) : IImageElement
    {
        public Sprite? Sprite { get => image.Sprite; set => image.Sprite = value; }
        public Color Color { get => image.Color; set => image.Color = value; }
    }
}

namespace Plotvale.Scripts.UI.Panels
{
    /// <summary>
    /// The older ten-place ranking by net worth: a podium of three, seven rows, and a global and a friends tab.
    /// The friends tab links the social account first; its list is asked for only after the link.
    /// </summary>
    public sealed class RankingPanelController : PanelBase
    {
        public const string EngineEvent = "Ranking";
        public const string SdkEvent = "leaderboardOpened";

        public WindowAsset? headquarter, facebookBenef, errorFbMigration;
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
        private Action<bool>? onInitFinish;

        /// <summary>Tests hand in their own; the older client's otherwise.</summary>
        public IRankingRepository? Rankings { get; set; }
        public IUserRepository? Users { get; set; }

        /// <summary>Links the social account; the shared helper unless set.</summary>
        public Action<Action<FacebookLinkResult>>? LinkFacebook { get; set; }

        /// <summary>Which tab is showing: true for global.</summary>
        public bool GlobalTabActive { get; private set; } = true;

        private IRankingRepository? RankingSource => Rankings ?? API.Instance?.Ranking;
        private IUserRepository? UserSource => Users ?? API.Instance?.User;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            onInitFinish = displayWindow;
            for (var i = 0; i < Top3PlayerButtonHQ.Length; i++)
            {
                var index = i;
                Top3PlayerButtonHQ[i]?.OnClick.AddListener(() => Top3ButtonHQ(index));
            }
            GlobalRanking();
        }

        public void GlobalRanking()
        {
            if (RankingSource is not { } rankings)
            {
                OnRankingUpdated(false, new Ranking { global = true });
                return;
            }
            ShowSpinner();
            SetTab(true);
            rankings.GetGlobalRanking(OnRankingUpdated);
        }

        public void FriendsRanking()
        {
            if (string.IsNullOrEmpty(Preferences.GetString(StoredAccountKeys.FacebookID, "")))
            {
                if (facebookBenef is not null)
                    OpenWindowAsset(facebookBenef, null);
                return;
            }
            ShowSpinner();
            var link = LinkFacebook ?? (callback => (FacebookLinkHelper.Instance ?? new GameObject("FacebookLinkHelper").AddComponent<FacebookLinkHelper>()).LinkFacebook(callback));
            link(result =>
            {
                switch (result)
                {
                    case FacebookLinkResult.SUCCESS:
                        SetTab(false);
                        if (RankingSource is { } rankings)
                            rankings.GetFriendsRanking(OnRankingUpdated);
                        else
                            OnRankingUpdated(false, new Ranking());
                        break;
                    case FacebookLinkResult.ACCOUNT_ALREADY_EXISTS:
                        if (errorFbMigration is not null)
                            OpenWindowAsset(errorFbMigration, null);
                        HideSpinner();
                        break;
                    default:
                        HideSpinner();
                        break;
                }
            });
        }

        private void SetTab(bool global)
        {
            GlobalTabActive = global;
            if (globalTabBackground is not null) globalTabBackground.Enabled = global;
            if (friendsTabBackground is not null) friendsTabBackground.Enabled = !global;
            if (globalTabText is not null) globalTabText.Color = global ? activeTabColor : inactiveTabColor;
            if (friendsTabText is not null) friendsTabText.Color = global ? inactiveTabColor : activeTabColor;
        }

        private void OnRankingUpdated(bool success, Ranking list)
        {
            if (!this.IsAlive())
                return;
            HideSpinner();
            Reset();
            if (success)
            {
                ranking = list;
                FillPodium(list);
                FillRows(list);
            }
            if (onInitFinish is not { } opened)
                return;
            onInitFinish = null;
            if (success)
            {
                AnalyticsManager.LogEvent(EngineEvent, []);
                var rank = list.GetUserRank(UserSource?.LocalUser?._id ?? GameData.LocalUserID);
                AnalyticsEvents.Record(SdkEvent, new Dictionary<string, object> { ["rank"] = rank });
            }
            opened(success);
        }

        private void Reset()
        {
            for (var i = 0; i < 3; i++)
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

        private void FillPodium(Ranking list)
        {
            for (var i = 0; i < Math.Min(3, list.users.Length); i++)
            {
                if (list.users[i] is not { } entry)
                    continue;
                var user = entry.User;
                if (At(Top3ProfilePicture, i) is { } picture)
                    UserSource?.GetUserPicture(user?.profilePicturePath ?? "", new RankingImage(picture));
                if (At(Top3PlayerName, i) is { } name) name.Value = user?.nickName ?? "";
                if (At(Top3PlayerValue, i) is { } value) value.Value = entry.TotalValue.ToString("C0", CultureInfo.CurrentCulture);
                if (At(TopPlayerLevel, i) is { } level) level.Value = (user?.level ?? 0).ToString(CultureInfo.InvariantCulture);
                if (At(Top3PlayerPosition, i) is { } position) position.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
                if (At(Top3PlayerButtonHQ, i) is { } button) button.Interactable = true;
            }
        }

        private void FillRows(Ranking list)
        {
            var users = list.users;
            noTop10Parent?.GameObject.SetActive(users.Length == 10 && users[9]?.Position != 10);
            var own = Preferences.GetString(GameData.LocalUserIdKey, "");
            for (var index = 3; index < 10; index++)
            {
                GameObject? row;
                if (index < users.Length && users[index] is { } entry)
                {
                    var template = entry.User?._id == own ? playerUserCellPrefab : normalUserCellPrefab;
                    var parent = entry.Position == index + 1 ? top10Parent : noTop10Parent;
                    var cell = template?.Instantiate(parent);
                    cell?.Init(entry, ShowHQ, UserSource);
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

        public void Top3ButtonHQ(int index)
        {
            if (ranking is { } list && index >= 0 && index < list.users.Length && list.users[index]?.User?._id is { } id)
                ShowHQ(id);
        }

        /// <summary>The headquarters asset when the template gives one; the headquarters window otherwise.</summary>
        public void ShowHQ(string userId)
        {
            if (headquarter is not null)
            {
                OpenWindowAsset(headquarter, userId);
                return;
            }
            _ = OpenHeadquartersAsync(userId);
        }

        private async Task OpenHeadquartersAsync(string userId)
        {
            ShowSpinner();
            HeadquarterPanelPresenter? presenter;
            try
            {
                presenter = await new HeadquarterPanelPresenter.Builder(ServiceLocator.Instance.GetService<Plotvale.Scripts.Backend.Api.ApiAsync.User.IUserService>(), userId).BuildAsync();
            }
            finally
            {
                HideSpinner();
            }
            if (presenter is not null && this.IsAlive())
                OpenWindow<IHeadquarterPanelPresenter>(presenter);
        }

        private static T? At<T>(T?[] items, int index) where T : class => index < items.Length ? items[index] : null;
    }
}
