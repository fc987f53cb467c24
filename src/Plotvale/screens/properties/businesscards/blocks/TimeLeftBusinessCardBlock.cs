using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The time left until a date, ticking once a second while the card is shown.</summary>
public sealed class TimeLeftBusinessCardBlock : Behaviour
{
    public Text? timeLeftText;

    private string? _expirationDate;
    private CountDown? _countDown;
    private Coroutine? _tick;

    public void SetTimeLeft(string? expirationDate)
    {
        _expirationDate = expirationDate;
        if (_countDown is null)
        {
            _countDown = new CountDown();
            _countDown.OnSecondsChange += Show;
        }
        if (IsActiveAndEnabled)
            StartCountDown();
    }

    protected override void OnEnable()
    {
        if (_countDown is not null)
            StartCountDown();
    }

    private void StartCountDown()
    {
        StopCoroutine(_tick);
        var end = BackendDates.TryParseUtc(_expirationDate, out var parsed) ? parsed : DateTime.MinValue;
        var seconds = Math.Clamp(Math.Floor((end - Clock.UtcNow).TotalSeconds), int.MinValue, int.MaxValue);
        _countDown!.Seconds = (int)seconds;
        _tick = _countDown.StartCountDown(this);
    }

    // Past dates and the counter's last step below zero read as nothing left.
    private void Show(int seconds) => BlockText.Set(timeLeftText, ((float)Math.Max(0, seconds)).ToFormattedDate(false));
}
