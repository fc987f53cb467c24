/*
 * Checks the top bar's fields one behaviour at a time: text and colour, adding amounts, which
 * field belongs to which currency, badge layout and clicks on a locked field. The constructor sets
 * up game data for a level 1 player, builds a bar on the fixture's canvas and steps one frame
 * before the test body runs. Tests then call the fields directly, and step or settle the host
 * where layout or windows need frames. Logged errors are read back from a queue filled by the log
 * handler. Dispose undoes what outlives a test: that handler and the static GameData.LocalUser.
 */
using System.Globalization;
using System.Collections.Concurrent;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Map.Hud;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui.TopBar;

public sealed class TopBarFieldsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly EnglishTexts _texts = new();
    // The log is the process's: tests running alongside write to it from their own threads.
    private readonly ConcurrentQueue<LogEntry> _logged = new();
    private readonly TopBarController _bar;

    public TopBarFieldsTests()
    {
        // The provider is set before Init and both come before the bar, so whatever the bar reads
        // on its first frame finds a player and the features.
        var data = new GameObject("GameData").AddComponent<GameData>();
        data.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        data.Init(new GameUser { _id = "player-1", level = 1 });
        _bar = TopBarLayout.Create(_ui.Root.Canvas.Transform, _ui.Root);
        _ui.Host.Step();
        // Subscribed after the first frame, so entries logged while the bar is built are not in
        // the queue.
        Log.MessageLogged += _logged.Enqueue;
    }

    public void Dispose()
    {
        // The event outlives the test: a handler left on it would keep filling this instance's
        // queue.
        Log.MessageLogged -= _logged.Enqueue;
        GameData.LocalUser = null;
        _texts.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// 9 of 10 is exactly 0.9 and already counts; 12 of 10 stays in the warning colour. A total of
    /// 0 gives no usable ratio: 0 of 0 is fine, 1 of 0 is almost full.
    /// </summary>
    [Theory]
    [InlineData(8, 10, false)]
    [InlineData(9, 10, true)]
    [InlineData(12, 10, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    public void The_capacity_field_turns_to_the_almost_full_colour_at_nine_tenths(double used, double total, bool almostFull)
    {
        var field = _bar.managmentCapacityDisplay!;
        field.SetValue(used, total);

        Assert.Equal(almostFull ? field.almostFullColor : field.okColor, field.background!.Color);
        Assert.Equal($"{used}/{total}", field.displayText!.Value);
    }

    [Fact]
    public void Adding_to_a_field_counts_up_from_what_it_shows()
    {
        // Adding starts from the stored amount, 900 + 250 = 1150; in a field with a total only the
        // count moves, from 1/3 to 2/3.
        _bar.softCurrency!.SetValue(900);
        _bar.softCurrency.AddValue(250);
        _bar.workers!.SetValue(1, 3);
        _bar.workers.AddValue(1);

        Assert.Equal(1150d, _bar.softCurrency.storedValue);
        Assert.Equal("2/3", _bar.workers.displayText!.Value);
    }

    [Fact]
    public void Rewards_find_the_field_of_their_currency_and_any_other_is_an_error()
    {
        Assert.Same(_bar.softCurrency, _bar.GetCurrencyDisplay(CurrencyType.SoftCurrency));
        Assert.Same(_bar.hardCurrency, _bar.GetCurrencyDisplay(CurrencyType.HardCurrency));
        Assert.Same(_bar.trucks, _bar.GetCurrencyDisplay(CurrencyType.VaultLevel));
        Assert.Same(_bar.experienceDisplay, _bar.GetCurrencyDisplay(CurrencyType.Experience));
        Assert.Same(_bar.softCurrency!.icon, _bar.softCurrency.GetTargetImage());

        // A value with no field answers null and logs an error instead of throwing. The log is
        // searched, not counted, as other tests may write to it too.
        Assert.Null(_bar.GetCurrencyDisplay((CurrencyType)9));
        Assert.Contains(_logged, e => e.Level == LogLevel.Error && e.Message == TopBarController.UnexpectedCurrencyMessage);
    }

    [Fact]
    public void Every_field_wears_its_own_badge_and_the_maps_controls_stand_below_the_bar()
    {
        var hud = MapHud.Create();
        _ui.Host.Step();
        TopBarComponent[] fields = [_bar.experienceDisplay!, _bar.softCurrency!, _bar.hardCurrency!, _bar.trucks!, _bar.workers!, _bar.managmentCapacityDisplay!];

        var badges = fields.Select(f => Assert.IsType<Image>(f.GetTargetImage())).ToList();
        Assert.Equal(fields.Length, badges.Distinct().Count());
        // The badge itself is left out by i != b, so the sprite has to come from an image beneath
        // it.
        Assert.All(badges, b => Assert.Contains(b.GetComponentsInChildren<Image>(), i => i != b && i.Sprite is not null));
        for (var i = 0; i < badges.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no badge with itself: six badges make
            // 15 pairs.
            for (var j = i + 1; j < badges.Count; j++)
                Assert.False(Rect(badges[i]).Overlaps(Rect(badges[j])), $"{fields[i].type} and {fields[j].type} overlap");
        }

        var barBottom = Rect(_bar).Bottom;
        foreach (var control in new[] { hud.compassHandler!, hud.droneBatteryBox! })
            Assert.True(Rect(control.GetComponent<Image>()!).Top < barBottom, control.Name + " reaches under the top bar");
    }

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: 0 to 10
        /// beside 10 to 20 fails on 10 &lt; 10.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    private static Box Rect(Component c)
    {
        // Corner 0 is taken as bottom left and corner 2 as top right, in world space, so pieces
        // under different parents can be compared.
        var corners = c.Transform.GetWorldCorners();
        return new Box(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    [Fact]
    public void A_locked_trucks_field_shows_its_unlock_level_and_every_click_is_announced()
    {
        var clicks = 0;
        _bar.onComponentClicked.AddListener(() => clicks++);
        // The player is level 1 and the expected message names level 2, so the field is still
        // locked when clicked.
        var at = _bar.trucks!.Transform.Position;

        _ui.Host.Click(new System.Numerics.Vector2(at.X, at.Y));
        _ui.Settle();

        var message = _ui.Single<MessageWindow>().view!.messageText!.Value;
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, EnglishTexts.Text("chain_window_unlock_at"), 2), message);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// With four sprites the index is held to 0 to 3: -1 is raised to 0 and 99 lowered to 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 3)]
    public void The_headquarters_picture_is_held_to_the_list(int level, int index)
    {
        var xp = _bar.experienceDisplay!;
        var sprites = Enumerable.Range(0, 4).Select(i => IconLibrary.Shared.GetSprite("tabler/home", 8 + i)).ToList();
        xp.headquartersSprites = new SpriteHolderScriptableObject { sprites = sprites };

        Assert.Same(sprites[index], xp.GetHeadquarterSprite(level));
        xp.headquartersSprites = null;
        Assert.Null(xp.GetHeadquarterSprite(level));
        Assert.Contains(_logged, e => e.Message == TopbarExperienceDisplay.MissingSpritesMessage);
    }
}
