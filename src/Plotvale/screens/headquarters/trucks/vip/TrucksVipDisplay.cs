/*
 * Finds the player's VIP percentage and leaves it to a presenter to call Show, once at the start
 * and again on each change. Without a percentage no presenter is made and the badge keeps the look
 * it has.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Reactive;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Trucks;

/// <summary>The VIP badge: the owned VIP percentage, or the base label without one.</summary>
public sealed class TrucksVipDisplay : Behaviour
{
    public const string BaseKey = "base_text";

    public Text? text;
    public IntReactive? vaultPercentage;
    public Image? background;
    public Sprite? vipSprite;
    public Sprite? baseSprite;
    private TrucksVipDisplayPresenter? _presenter;

    protected override void Awake()
    {
        // A percentage assigned before Awake wins over the one in the game data.
        vaultPercentage ??= GameData.Instance?.vaultPercentage;
        if (vaultPercentage is not null)
            _presenter = new TrucksVipDisplayPresenter(this, vaultPercentage);
    }

    public void Show(bool isVip, int amount)
    {
        if (background is not null)
            background.Sprite = isVip ? vipSprite : baseSprite;
        // The empty string stands in just for a missing base label; a VIP amount of 25 reads +25%.
        if (text is not null)
            text.Value = isVip ? string.Format(CultureInfo.CurrentCulture, "+{0}%", amount) : LocalizationManager.Instance?.GetLocalizedValue(BaseKey) ?? "";
    }

    protected override void OnDestroy() => _presenter?.Dispose();
}
