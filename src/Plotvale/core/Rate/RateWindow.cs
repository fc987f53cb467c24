using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Rate;

public interface IRateView
{
    event Action? Destroying;
}

public interface IRatePresenter : IPresenter<IRateView>
{
    void Rate(float rating);
}

/// <summary>
/// A rating above 3 opens the store page, 3 or less the feedback form; either way the backend hears that the
/// player rated, and <see cref="Rated"/> is raised once it answered, unless the window closed first.
/// </summary>
public sealed class RatePresenter : IRatePresenter
{
    private readonly IRateService _rateService;
    private readonly string _highRatingUrl;
    private readonly string _lowRatingUrl;
    private IRateView? _view;

    private RatePresenter(IRateService rateService, string highRatingUrl, string lowRatingUrl)
    {
        _rateService = rateService;
        _highRatingUrl = highRatingUrl;
        _lowRatingUrl = lowRatingUrl;
    }

    public event Action? Rated;

    /// <summary>The registration under way, for whoever needs to wait for it.</summary>
    public Task? Registration { get; private set; }

    public void SetView(IRateView view)
    {
        _view = view;
        view.Destroying += () => Rated = null;
    }

    public void Rate(float rating)
    {
        Application.OpenURL(rating > 3f ? _highRatingUrl : _lowRatingUrl);
        Registration = RegisterAsync();
    }

    private async Task RegisterAsync()
    {
        var ok = false;
        try
        {
            ok = (await _rateService.SetRatedUsAsync()).IsOK;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, nameof(RatePresenter));
        }
        GameData.Instance?.SetRatedUs(ok);
        var handlers = Rated;
        Rated = null;
        handlers?.Invoke();
    }

    public sealed class Builder(IRateService rateService)
    {
        private string _high = Params.StoreUrl;
        private string _low = Params.GoogleFormUrl;

        public Builder WithHighRatingUrl(string url)
        {
            _high = url;
            return this;
        }

        public Builder WithLowRatingUrl(string url)
        {
            _low = url;
            return this;
        }

        public RatePresenter Build() => new(rateService, _high, _low);
    }
}

public sealed class RateView : Behaviour, IRateView
{
    public Slider? ratingSlider;
    public Button? rateButton;

    private IRatePresenter? _presenter;

    public event Action? Destroying;

    public void SetPresenter(IRatePresenter presenter) => _presenter = presenter;

    protected override void Start() => rateButton?.OnClick.AddListener(OnRate);

    private void OnRate()
    {
        _presenter?.Rate(ratingSlider?.Value ?? 0f);
        GetComponentInParent<WindowBase>()?.Close();
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke();
        Destroying = null;
    }
}

public sealed class RateWindow : PriorityBaseGeneric<IRatePresenter>
{
    public RateView? view;

    public override void Open(IRatePresenter presenter)
    {
        if (view is null)
            return;
        presenter.SetView(view);
        view.SetPresenter(presenter);
    }
}

/// <summary>
/// The older rating window: it cuts the slider's value to a whole number, so 3.5 counts as 3 and opens the
/// feedback form. With a confirmed action given when it opened, that action runs instead of the registration.
/// </summary>
public sealed class RatePriorityController : PriorityBase
{
    public Slider? ratingSlider;

    private UI.Emergent.UserAction? _userAction;

    /// <summary>The registration under way, for whoever needs to wait for it.</summary>
    public Task<bool>? Registration { get; private set; }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        try
        {
            if (data is UI.Emergent.UserAction action)
                _userAction = action;
            Fill();
            displayWindow?.Invoke(true);
        }
        catch (Exception ex)
        {
            Log.Error("[RatePriorityController] FAILED to load with error: " + ex.Message + ", maybe ratingSlider is not set?");
            displayWindow?.Invoke(false);
        }
    }

    public void Fill() => ratingSlider!.Value = ratingSlider.MaxValue;

    public void ProcessRating()
    {
        if (_userAction?.onConfirmedAction is { } confirmed)
            confirmed();
        else
            Registration = Backend.API.Instance?.User.SetRatedUsAsync();
        Application.OpenURL((int)(ratingSlider?.Value ?? 0f) > 3 ? Params.StoreUrl : Params.GoogleFormUrl);
        Close();
    }
}
