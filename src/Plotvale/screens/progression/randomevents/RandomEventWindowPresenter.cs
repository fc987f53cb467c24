/*
 * Drives one reward window from opening to teardown. SetView subscribes to the view, shows the
 * caught amounts and logs them. When the view raises DuplicateReward, the service is asked to
 * double, and the view gets either UpdateUI or DuplicationFailed as the answer. Destroying drops
 * the subscriptions and clears _view, which a request still in flight checks before it touches the
 * window.
 */
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Windows.RandomEvents.Views;

namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

/// <summary>Shows a caught event's loot and doubles its soft currency after a rewarded video.</summary>
public class RandomEventWindowPresenter(RandomEventReward reward, IRandomEventService randomEventService) : IRandomEventWindowPresenter
{
    public const string BonusClaimedEvent = "bonusClaimed";
    private const int Multiplier = 2;

    private readonly RandomEventReward _reward = reward;
    private readonly IRandomEventService _randomEventService = randomEventService;
    private IRandomEventWindowView? _view;
    private bool _duplicated;

    public RandomEventReward Reward => _reward;

    public bool Duplicated => _duplicated;

    public void SetView(IRandomEventWindowView view)
    {
        // Assigned before BonusClaimed runs, because the logged type is read from _view.
        _view = view;
        _view.DuplicateReward += OnDuplicateReward;
        _view.Destroying += OnDestroying;
        _view.Show(_reward.softCurrencyReward, _reward.hardCurrencyReward);
        // Streak 0 marks the opening amounts; a successful doubling logs again with 1.
        BonusClaimed(_reward.softCurrencyReward, _reward.hardCurrencyReward, 0);
    }

    private async void OnDuplicateReward()
    {
        // Kept in a local so the code after the await can tell whether this view is still the
        // current one. If the window was destroyed meanwhile, _view is null and the answer is
        // dropped.
        var view = _view;
        try
        {
            var response = await _randomEventService.DuplicateEventAsync(RandomEventRequests.FirstObject);
            if (view is null || _view != view)
                return;
            if (response is { IsOK: true, Data: { } doubled })
            {
                _duplicated = true;
                // Only the soft amount is multiplied here: a response of 500 soft and 3 hard shows
                // 1000 and 3.
                double soft = doubled.softCurrencyReward * Multiplier, hard = doubled.hardCurrencyReward;
                view.UpdateUI(soft, hard);
                BonusClaimed(soft, hard, 1);
            }
            else
            {
                // A refused doubling hands the button back, so the player can still collect.
                view.DuplicationFailed();
            }
        }
        catch (Exception exception)
        {
            Plotvale.Engine.Log.Exception(exception, "[RandomEventWindowPresenter] FAILED to [OnDuplicateReward]");
            view?.DuplicationFailed();
        }
    }

    private void OnDestroying()
    {
        if (_view is not null)
        {
            _view.DuplicateReward -= OnDuplicateReward;
            _view.Destroying -= OnDestroying;
            _view = null;
        }
        // Runs on teardown whether or not a doubling took place.
        GameManager.Instance?.RefreshUserCurrencyDataUI();
    }

    private void BonusClaimed(double soft, double hard, int streak) =>
        AnalyticsManager.LogEvent(BonusClaimedEvent, new Dictionary<string, object>
        {
            ["soft"] = soft,
            ["hard"] = hard,
            ["streak"] = streak,
            ["type"] = _view?.EventType ?? "",
        });
}
