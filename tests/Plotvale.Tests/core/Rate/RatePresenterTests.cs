/*
 * Covers the two rating windows: which page a rating opens, who is told, and what is recorded.
 * RatePresenter is tested against a signed-in player's backend and against a service that refuses;
 * its Rate call starts a Registration task that finishes while the host is stepped, so tests wait
 * for it before checking. RatePriorityController has its own class, since it needs a slider but no
 * player.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Rate;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Rate;

public sealed class RatePresenterTests : IAsyncLifetime
{
    private const string High = "https://store.plotvale.invalid/app";
    private const string Low = "https://feedback.plotvale.invalid/form";
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test.
    /// </summary>
    private SignedInPlayer _player = null!;

    public async Task InitializeAsync() => _player = await SignedInPlayer.StartAsync(_host);

    public async Task DisposeAsync()
    {
        // The player was started on the host, so it goes first.
        await _player.DisposeAsync();
        _host.Dispose();
    }

    private RatePresenter Presenter(IRateService? service = null) =>
        new RatePresenter.Builder(service ?? (IRateService)_player.UserService).WithHighRatingUrl(High).WithLowRatingUrl(Low).Build();

    [Theory]
    [InlineData(3f, Low)]
    [InlineData(3.5f, High)]
    [InlineData(5f, High)]
    public async Task The_rating_picks_the_page_and_the_backend_hears_it(float rating, string page)
    {
        var presenter = Presenter();
        var rated = 0;
        presenter.Rated += () => rated++;

        presenter.Rate(rating);
        await _host.StepUntilAsync(() => presenter.Registration!.IsCompleted, FrameTasks.Timeout);

        Assert.Equal([page], _host.Platform.OpenedUrls);
        Assert.Equal(1, rated);
        Assert.True(GameData.Instance!.RatedUs);
        // Fetches the profile again from the backend, since the local flag alone would not prove
        // that the rating was saved there.
        var profile = await FrameTasks.RunAsync(_host, () => _player.UserService.UpdateLocalUser());
        Assert.True(profile.Data!.ratedUs);
    }

    private sealed class FailingRate : IRateService
    {
        /// <summary>
        /// Fails by returning a completed response with status 500, not by throwing.
        /// </summary>
        public Task<Response<GameUserDto>> SetRatedUsAsync(CancellationTokenSource? token = null) =>
            Task.FromResult(new Response<GameUserDto>(null, false, 500, "down"));
    }

    [Fact]
    public async Task A_refused_registration_still_tells_the_caller_and_a_closed_window_tells_nobody()
    {
        var failing = Presenter(new FailingRate());
        var heard = 0;
        failing.Rated += () => heard++;
        failing.Rate(1f);
        await _host.StepUntilAsync(() => failing.Registration!.IsCompleted, FrameTasks.Timeout);
        // Rated is raised even though the backend refused, but the local flag stays false.
        Assert.Equal(1, heard);
        Assert.False(GameData.Instance!.RatedUs);

        var view = new GameObject("Rate").AddComponent<RateView>();
        var closed = Presenter();
        closed.SetView(view);
        closed.Rated += () => heard++;
        closed.Rate(4f);
        // The view is destroyed right after rating, before the registration is awaited. The count
        // stays at 1, from the first presenter, yet the flag turns true: closing the window
        // silences the event without cancelling the registration.
        EngineObject.Destroy(view.GameObject);
        await _host.StepUntilAsync(() => closed.Registration!.IsCompleted, FrameTasks.Timeout);
        Assert.Equal(1, heard);
        Assert.True(GameData.Instance!.RatedUs);
    }
}

public sealed class RatePriorityControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3.5f, false)]
    [InlineData(4f, true)]
    public void The_older_window_cuts_the_rating_to_a_whole_number(float rating, bool storePage)
    {
        var window = new GameObject("Rate").AddComponent<RatePriorityController>();
        window.ratingSlider = new GameObject("Slider").AddComponent<Plotvale.Engine.UI.Slider>();
        // The range is set before Open, which moves the slider to its maximum of 5.
        window.ratingSlider.MinValue = 1f;
        window.ratingSlider.MaxValue = 5f;
        var confirmed = 0;
        var opened = false;
        // The first callback reports whether the window opened; the action inside UserAction runs
        // once the rating is confirmed.
        window.Open(ok => opened = ok, new Plotvale.Scripts.UI.Emergent.UserAction(() => confirmed++, null));
        Assert.True(opened);
        Assert.Equal(5f, window.ratingSlider.Value);

        window.ratingSlider.Value = rating;
        window.ProcessRating();

        Assert.Equal(1, confirmed);
        Assert.Equal([storePage ? Params.StoreUrl : Params.GoogleFormUrl], _host.Platform.OpenedUrls);
    }
}
