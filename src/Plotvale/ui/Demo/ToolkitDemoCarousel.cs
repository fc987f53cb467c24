/*
 * Builds the demo's carousel of featured plots and the coin reward that flies from it into a
 * wallet. Build creates the cards under a snapping controller and then hands them over with the
 * index to focus. Reward later finds the focused card's coin image by its object name and makes a
 * particle director that targets the wallet. The wallet adds a fixed sum for each particle that
 * lands and pulses its icon.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>A wallet pill that counts up as reward particles land in it.</summary>
public sealed class ToolkitDemoWallet : Behaviour, ITweenParticleTarget
{
    public Image? icon;
    public Text? amount;
    public double value;
    public double perParticle = 25_000d;

    public Image? GetTargetImage() => icon;

    /// <summary>
    /// Five arrivals at the default 25,000 add 125,000, so 1,250,000 becomes 1,375,000.
    /// </summary>
    public void OnParticleArrived()
    {
        value += perParticle;
        if (amount is not null)
            amount.Value = value.ToStringPrice(2);
        if (icon is null)
            return;
        // The yoyo returns to the scale it began at, so beginning from one keeps quick arrivals
        // from adding up to a larger icon.
        icon.Transform.LocalScale = Vector3.One;
        icon.Transform.TweenScale(1.2f, 0.08f).SetLoops(2, LoopType.Yoyo).SetId(TweenID.GAME_UI);
    }
}

/// <summary>The demo's carousel of featured plots: the one in focus in front, its neighbours smaller and darker behind.</summary>
public static class ToolkitDemoCarousel
{
    public const int Count = 7;
    public static readonly Vector2 CardSize = new(300, 270);

    private static readonly (string Icon, string Name, double Price)[] Featured =
    [
        ("game/hotel", "Harbour Hotel", 2_400_000), ("game/stadium", "Riverside Arena", 9_800_000), ("game/bank", "Old Town Bank", 3_100_000),
        ("game/museum", "City Museum", 4_750_000), ("game/theatre", "Grand Theatre", 1_900_000), ("game/airport", "North Airfield", 12_500_000),
        ("game/port", "Cargo Port", 6_300_000),
    ];

    /// <summary>
    /// Five colours serve seven cards, so cards 5 and 6 take the colours of cards 0 and 1 again.
    /// </summary>
    private static readonly Color[] CardColors = [Palette.Primary, Palette.Secondary, Palette.HardCurrency, Palette.SoftCurrency, Palette.Danger];

    public static ScrollableDisplayController Build(Transform parent, Vector2 position, Vector2 size, int initialFocus)
    {
        // Neighbours tuck in behind the card in focus.
        var controller = LayoutKit.SnapCarousel(parent, "Carousel", position, size, -70f, [0, 18, 16, 30], [0, 28, 20, 30], elastic: true);
        controller.desaceleration = 0.6f;
        controller.minVel = 0.01f;

        var cards = new List<RectTransform>(Count);
        for (var i = 0; i < Count; i++)
            cards.Add(Card(controller.Transform, i));
        controller.SetUp(cards, initialFocus);
        return controller;
    }

    private static RectTransform Card(Transform parent, int i)
    {
        var (icon, name, price) = Featured[i % Featured.Length];
        var go = new GameObject($"Card {i}", parent);
        go.Transform.SizeDelta = CardSize;
        var face = go.AddComponent<Image>();
        face.CornerRadius = 34f;
        face.Color = Color.white;

        var band = new GameObject("Band", go.Transform);
        // The band fills the card from 42% of its height to the top: 0.42 of 270 is 113.4, which
        // leaves a band 156.6 high.
        band.Transform.AnchorMin = new Vector2(0, 0.42f);
        band.Transform.AnchorMax = Vector2.One;
        band.Transform.SizeDelta = Vector2.Zero;
        var bandImage = band.AddComponent<Image>();
        bandImage.CornerRadius = 34f;
        bandImage.Color = CardColors[i % CardColors.Length];
        bandImage.Gradient = new VerticalGradient(Color.white, new Color(0.78f, 0.78f, 0.78f));
        bandImage.RaycastTarget = false;
        WindowLayout.Icon(band.Transform, icon, 110f, Color.white);

        WindowLayout.Label(go.Transform, "Name", name, new TextStyle(32f, true, Palette.TextDark), new Vector2(0, -62), new Vector2(280, 44));
        var coin = WindowLayout.Icon(go.Transform, "tabler/coin", 40f, Palette.HardCurrencyGold, new Vector2(-70, -106));
        // Reward looks the coin up by this exact name; under another name it would find no image
        // to start from.
        coin.GameObject.Name = "Coin";
        WindowLayout.Label(go.Transform, "Price", price.ToStringPrice(1), new TextStyle(32f, true, Palette.SecondaryDark), new Vector2(24, -106),
            new Vector2(170, 44));
        return go.Transform;
    }

    /// <summary>Five coins fly from the card in focus into the wallet.</summary>
    public static TweenParticleDirector Reward(ScrollableDisplayController carousel, ITweenParticleTarget wallet,
        Pooling.ObjectPooler<TweenParticle> pool)
    {
        var group = carousel.scrollableGroup!;
        // The position is fractional while the carousel moves and may overshoot its ends: 2.7
        // gives card 3, 6.7 rounds to 7 and is clamped to 6. The group must not be empty, because
        // Math.Clamp throws when the maximum is below the minimum.
        var focus = Math.Clamp((int)MathF.Round(carousel.Position), 0, group.Objects.Count - 1);
        var coin = group.Objects[focus].child?.Find("Coin")?.GameObject.GetComponent<Image>();
        return new TweenParticleDirector(coin, wallet, 5, 0.6f, 0.9f, 25f, 1f, 1f, pool);
    }
}
