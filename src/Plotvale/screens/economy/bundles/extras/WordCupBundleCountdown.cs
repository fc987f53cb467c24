using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Bundles.Extras;

/// <summary>The time the limited bundle is still sold, counted down each second.</summary>
public sealed class WordCupBundleCountdown : Behaviour
{
    public Text? countDownText;

    private CountDown? _countdown;

    protected override void Awake()
    {
        _countdown = new CountDown(SecondsLeft());
        _countdown.OnSecondsChange += Write;
    }

    // Shown again, it counts from the time really left, and says so at once rather than a second later.
    protected override void OnEnable()
    {
        if (_countdown is null)
            return;
        _countdown.Seconds = SecondsLeft();
        _countdown.StartCountDown(this);
    }

    protected override void OnDestroy()
    {
        if (_countdown is not null)
            _countdown.OnSecondsChange -= Write;
    }

    private void Write(int secondsLeft)
    {
        if (countDownText is not null)
            countDownText.Value = ((float)Math.Max(0, secondsLeft)).ToFormattedDate(false);
    }

    private static int SecondsLeft() =>
        GameData.Instance is { } data ? (int)Math.Max(0, (data.LimitedBannerEndDate - Clock.UtcNow).TotalSeconds) : 0;
}
