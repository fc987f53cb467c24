/*
 * Fetches ranking pages and podiums from the ranking service and feeds them to the view. Builder
 * loads the opening data and both of the player's ranks, so a presenter starts with a complete
 * page. SetView then connects the view's events and shows that page; from there scope changes,
 * podium requests and taps each start an async method stored in Operation, while scrolling asks
 * for pages through ObtainPageData. The service takes a "local" flag, so IsGlobal is negated at
 * each ranking request.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Headquarters.Panel;
using RankingPage = Plotvale.Scripts.Backend.Api.ApiAsync.Ranking.NewRanking;

namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>The global and local rankings by worth, page by page, with their podiums; a tap opens that player's headquarters.</summary>
public sealed class NewRankingWindowPresenter : INewRankingWindowPresenter
{
    public const int PodiumSize = 3;

    private readonly IRankingService _service;
    private INewRankingWindowView? _view;
    private RankingArgs _args;
    /// <summary>
    /// Last page and podium loaded successfully; LoadAsync replaces them together, so they belong
    /// to the same scope.
    /// </summary>
    private RankingPage _page;
    private RankingPage _podium;
    /// <summary>
    /// Ranks are fixed at construction and passed again on each InitializeRanking, so reloading a
    /// scope does not refresh them.
    /// </summary>
    private readonly int _globalRank;
    private readonly int _localRank;

    public NewRankingWindowPresenter(IRankingService service, RankingPage page, RankingPage podium, RankingArgs args, int globalRank, int localRank)
    {
        _service = service;
        _page = page;
        _podium = podium;
        _args = args;
        _globalRank = globalRank;
        _localRank = localRank;
    }

    public int GlobalRank => _globalRank;
    public int LocalRank => _localRank;
    public RankingArgs Args => _args;
    public RankingPage Page => _page;

    /// <summary>Where the headquarters of a tapped player finds its user service.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running load or tap, for whoever needs to wait for it.</summary>
    public Task Operation { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Subscribes before InitializeRanking because that call may raise RequestPodium at once, when
    /// the podium is empty or does not start at position 1; a later subscription would miss it.
    /// </summary>
    public void SetView(INewRankingWindowView view)
    {
        _view = view;
        view.RankingSelectionChanged += (_, args) => Operation = LoadAsync(args);
        view.RankingUserClicked += (_, args) => Operation = OpenHeadquartersAsync(args.Id);
        view.RequestPodium += (_, args) => Operation = LoadPodiumAsync(args);
        view.InitializeRanking(_args, _page, _podium, ObtainPageData, _globalRank, _localRank);
    }

    /// <summary>
    /// Fire and forget, as the delegate returns nothing: page requests made while scrolling are not
    /// tracked by Operation.
    /// </summary>
    private void ObtainPageData(int skip, int limit, Action<bool, List<NewRankingUserInfo>?> callback, RankingArgs args) =>
        _ = AnswerPageAsync(skip, limit, callback, args);

    private async Task AnswerPageAsync(int skip, int limit, Action<bool, List<NewRankingUserInfo>?> callback, RankingArgs args)
    {
        var response = await _service.GetRankingAsync(skip, limit, !args.IsGlobal);
        // A failed request still reaches the callback, with false, so the caller gets an answer
        // either way.
        callback(response.IsOK, response.Data?.Users);
    }

    /// <summary>The first page of a scope: from the top, or half a page above the player's own row.</summary>
    public static int SkipFor(RankingArgs args, int globalRank, int localRank, int limit) =>
        args.IsTopPlayers ? 0 : (args.IsGlobal ? globalRank : localRank) - limit / 2;

    /// <summary>
    /// Reloads page and podium for a scope. If either answer fails or is empty, the view is not
    /// initialised again and the stored page and podium stay as they were.
    /// </summary>
    private async Task LoadAsync(RankingArgs args)
    {
        _args = args;
        var limit = _view?.Limit ?? 50;
        _view?.WindowBase?.ShowSpinner();
        try
        {
            // Anchored at the player, rank 120 with a limit of 50 gives skip 120 - 25 = 95;
            // anchored at the top, skip is 0.
            var page = await _service.GetRankingAsync(SkipFor(args, _globalRank, _localRank, limit), limit, !args.IsGlobal);
            var podium = await _service.GetRankingAsync(0, PodiumSize, !args.IsGlobal);
            if (!page.IsOK || !podium.IsOK || page.Data is null || podium.Data is null)
                return;
            _page = page.Data;
            _podium = podium.Data;
        }
        finally
        {
            // Runs on the early return and on an exception too, so the spinner does not outlive
            // the requests.
            _view?.WindowBase?.HideSpinner();
        }
        _view?.InitializeRanking(_args, _page, _podium, ObtainPageData, _globalRank, _localRank);
    }

    private async Task LoadPodiumAsync(RankingArgs args)
    {
        // Only the podium is replaced here; on failure the view keeps what it shows.
        var podium = await _service.GetRankingAsync(0, PodiumSize, !args.IsGlobal);
        if (podium.IsOK && podium.Data is not null)
            _view?.SetPodium(podium.Data.Users, args.IsGlobal);
    }

    private async Task OpenHeadquartersAsync(string userId)
    {
        // Held in a local so the window that showed the spinner is also the one that hides it and
        // opens the panel.
        var window = _view?.WindowBase;
        window?.ShowSpinner();
        HeadquarterPanelPresenter? presenter;
        try
        {
            presenter = await new HeadquarterPanelPresenter.Builder(Services.GetService<IUserService>(), userId).BuildAsync();
        }
        finally
        {
            window?.HideSpinner();
        }
        if (presenter is null)
            return;
        // Passed on before the window opens, so the panel looks services up in the same locator as
        // this presenter.
        presenter.Services = Services;
        window?.OpenWindow<IHeadquarterPanelPresenter>(presenter);
    }

    public sealed class Builder(string userId, IRankingService? rankingService)
    {
        private bool _global = true;

        public Builder WithLocalRanking(bool value)
        {
            // The flag is stored inverted: WithLocalRanking(true) makes the global scope false.
            _global = !value;
            return this;
        }

        /// <summary>None when any of the three opening requests fails.</summary>
        public async Task<NewRankingWindowPresenter?> BuildAsync()
        {
            if (rankingService is null)
                return null;
            // Both scopes are requested whichever one opens, because the presenter needs the
            // player's rank in each.
            var global = await rankingService.GetMyRankingAsync(false);
            var local = await rankingService.GetMyRankingAsync(true);
            var podium = await rankingService.GetRankingAsync(0, PodiumSize, !_global);
            if (!global.IsOK || !local.IsOK || !podium.IsOK || global.Data is null || local.Data is null || podium.Data is null)
                return null;
            // The false argument anchors the opening list at the player's own row instead of the
            // top.
            return new NewRankingWindowPresenter(rankingService, _global ? global.Data : local.Data, podium.Data, new RankingArgs(_global, false),
                rankingService.GetUserRanking(userId, global.Data), rankingService.GetUserRanking(userId, local.Data));
        }
    }
}
