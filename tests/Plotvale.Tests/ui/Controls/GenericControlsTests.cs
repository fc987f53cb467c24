/*
 * Tests a set of small, separate UI controls: hold button, fill bar, countdown, configurable
 * button, percentage text and slide markers. Each test builds its own objects, sets the fields by
 * hand and reads the result from the component. Time moves only when the shared host is stepped,
 * so controls that work over time can be checked partway and at the end. The slide test uses a
 * stub slide source that raises index changes on demand, with the dots and the last-slide object
 * reacting to it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Controls;

namespace Plotvale.Tests.ui.Controls;

public sealed class GenericControlsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private static Slider NewSlider(Transform? parent = null) => new GameObject("Slider", parent).AddComponent<Slider>();

    [Fact]
    public void Holding_half_the_hold_time_reports_about_half_and_a_release_reports_zero_without_reaching()
    {
        var hold = new GameObject("Hold").AddComponent<HoldButton>();
        var reported = new List<float>();
        var reached = 0;
        var released = 0;
        hold.OnHold.AddListener(reported.Add);
        hold.OnHoldReached.AddListener(() => reached++);
        hold.OnButtonReleased.AddListener(() => released++);

        hold.Press();
        _host.StepSeconds(1.0);
        // One second gives about half, so the full hold time is two seconds.
        Assert.InRange(reported[^1], 0.48f, 0.52f);
        // Checked before the release, because the 0 reported then would break the rising order.
        Assert.True(reported.SequenceEqual(reported.Order()), "the share only grows while held");

        // Letting go early still raises the released event, but never the reached one.
        hold.Release();
        Assert.Equal(0f, reported[^1]);
        Assert.Equal((0, 1), (reached, released));

        hold.Press();
        // Holding 0.2 seconds too long must neither reach twice nor report past 1.02, although 2.2
        // / 2 would be 1.1.
        _host.StepSeconds(2.2);
        Assert.Equal(1, reached);
        Assert.InRange(reported[^1], 1f, 1.02f);
    }

    [Fact]
    public void A_numbered_bar_keeps_its_sliver_and_writes_amount_over_total()
    {
        var go = new GameObject("Bar");
        var bar = go.AddComponent<NumberedFillBar>();
        bar.fillbar = NewSlider(go.Transform);
        bar.number = new GameObject("Number", go.Transform).AddComponent<Text>();
        bar.addedMinValue = 0.1f;

        bar.SetValue(3, 4);
        // The minimum is added to the share and to the full range: (3/4 + 0.1) / (1 + 0.1), about
        // 0.77.
        Assert.Equal(0.85f / 1.1f, bar.fillbar.Value, 4);
        Assert.Equal("3/4", bar.number.Value);

        // A total of zero counts as a share of zero, not as a division by zero, so only the
        // minimum of 0.1 / 1.1 remains.
        bar.SetValue(0, 0);
        Assert.Equal(0.1f / 1.1f, bar.fillbar.Value, 4);
    }

    [Fact]
    public void A_countdown_ticks_once_a_second_to_below_zero_and_stops()
    {
        var go = new GameObject("Countdown");
        var countdown = go.AddComponent<CountdownController>();
        countdown.textTimer = go.AddComponent<Text>();
        var seen = new List<float>();

        countdown.Initialize(2.5f);
        // Runs about five seconds, well past the end, to show that the value stops changing.
        for (var i = 0; i < 60 * 5; i++)
        {
            // Notes a value only when it differs from the last one, so seen lists the ticks and
            // not the frames.
            if (seen.Count == 0 || seen[^1] != countdown.getRemainingTime())
                seen.Add(countdown.getRemainingTime());
            _host.Step();
        }

        // Each tick takes off a whole second, and the first value below zero is the last; the text
        // shows zero, not the negative rest.
        Assert.Equal([2.5f, 1.5f, 0.5f, -0.5f], seen);
        Assert.Equal("00h:00m:00s", countdown.textTimer.Value);

        var finished = 0;
        // Assigned after the countdown has run out, so only the two direct calls can reach it, and
        // the second must do nothing.
        countdown.onCountdownFinished = () => finished++;
        countdown.CountdownFinished();
        countdown.CountdownFinished();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_config_button_clears_an_icon_past_its_list_paints_grey_past_its_colours_and_a_cover_blocks_it()
    {
        var go = new GameObject("Button");
        go.AddComponent<Image>();
        var config = go.AddComponent<RefereceConfigButton>();
        config.button = go.AddComponent<Button>();
        config.button.TargetGraphic = go.GetComponent<Image>();
        config.buttonIcon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        config.coverButton = new GameObject("Cover", go.Transform).AddComponent<Image>();
        config.iconsList = [new Sprite(Texture2D.Create(1, 1, Color.clear))];
        config.colorList = [Color.red];

        config.SetIconTo(0);
        Assert.NotNull(config.buttonIcon.Sprite);
        // The list has one icon, so index 1 is past its end and must clear the sprite, not throw
        // or keep the old one.
        config.SetIconTo(1);
        Assert.Null(config.buttonIcon.Sprite);

        config.SetColorAs(0);
        Assert.Equal(Color.red, go.GetComponent<Image>()!.Color);
        // Index 5 is past the single colour and gives the fallback colour on the button's target
        // graphic.
        config.SetColorAs(5);
        Assert.Equal(RefereceConfigButton.OutOfListColor, go.GetComponent<Image>()!.Color);

        // The cover and the button's interactable state are always opposite, and removing the
        // cover restores the button.
        config.SetCover(true);
        Assert.False(config.button.Interactable);
        Assert.True(config.coverButton.GameObject.ActiveSelf);
        config.SetCover(false);
        Assert.True(config.button.Interactable);
        Assert.False(config.coverButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_percentage_text_follows_its_slider()
    {
        var slider = NewSlider();
        // The maximum is raised first so that 42.5 lies within the slider's range.
        slider.MaxValue = 100;
        var text = new GameObject("Percent", slider.Transform).AddComponent<Text>();
        text.GameObject.AddComponent<CopyValueFromSliderAndAddPercentage>();

        slider.Value = 42.5f;

        Assert.Equal("42.5%", text.Value);
    }

    [Fact]
    public void The_older_offer_popup_shows_its_share_over_the_coin_of_its_slider()
    {
        var popup = Scripts.UI.Popups.OfferWindowTemplates.PopupAsset.WindowTemplate.Instantiate(null).GetComponent<Scripts.UI.Popups.OfferPopupController>()!;
        // The text is found under the slider's handle in the instantiated template, so this also
        // checks that the template is wired up.
        var share = popup.offerSlider!.HandleRect!.GetComponentInChildren<CopyValueFromSliderAndAddPercentage>()!;
        _host.Step();

        // A share above 100 must be shown as it is.
        popup.offerSlider.Value = 130f;

        Assert.Equal("130%", share.GetComponent<Text>()!.Value);
    }

    private sealed class Slides : Behaviour, IWorkWithSlides
    {
        public int SlidesAmount { get; set; } = 4;

        public int SlideIndex { get; private set; }

        public event Action<int>? SlideIndexChanged;

        public void Go(int index)
        {
            // The index is stored before the event is raised, so a listener that reads SlideIndex
            // sees the new slide.
            SlideIndex = index;
            SlideIndexChanged?.Invoke(index);
        }
    }

    [Fact]
    public void Slide_dots_mark_the_current_slide_and_the_last_slide_object_grows_in_and_shrinks_out()
    {
        Sprite on = new(Texture2D.Create(1, 1, Color.clear)), off = new(Texture2D.Create(1, 1, Color.clear));
        var host = new GameObject("Tutorial");
        var slides = host.AddComponent<Slides>();
        var dotsObject = new GameObject("Dots");
        // Kept inactive while the sprites, the template and the parent are set, so the controller
        // does not start up without them; activating it then builds the four dots.
        dotsObject.SetActive(false);
        dotsObject.Transform.SetParent(host.Transform, false);
        var dots = dotsObject.AddComponent<MarkerController>();
        dots.selectedSprite = on;
        dots.unselectedSprite = off;
        dots.markerTemplate = new Template<Marker>("Dot", p =>
        {
            var m = new GameObject("Dot", p).AddComponent<Marker>();
            m.GameObject.AddComponent<Image>();
            return m;
        });
        dotsObject.SetActive(true);
        var done = new GameObject("Done", host.Transform).AddComponent<ShowOnLastSlide>();
        done.tweenTime = 0.2f;

        Assert.Equal(4, dots.markers.Count);
        Assert.Same(on, dots.markers[0].Image!.Sprite);
        // Slide 0 is not the last, so the object starts hidden, with no shrinking.
        Assert.Equal(Vector3.Zero, done.Transform.LocalScale);

        // With four slides, index 3 is the last; 0.3 seconds is more than the 0.2 of tweenTime, so
        // the growth is finished.
        slides.Go(3);
        Assert.Same(on, dots.markers[3].Image!.Sprite);
        Assert.Same(off, dots.markers[0].Image!.Sprite);
        _host.StepSeconds(0.3);
        Assert.Equal(1f, done.Transform.LocalScale.X, 3);

        slides.Go(2);
        _host.Step();
        // One frame after leaving the last slide the scale is between the ends, which shows that
        // it shrinks gradually.
        Assert.InRange(done.Transform.LocalScale.X, 0.01f, 0.99f);
        _host.StepSeconds(0.3);
        Assert.Equal(0f, done.Transform.LocalScale.X, 3);

        // The scale is forced to full to make the next change visible: going from slide 2 to 1
        // does not leave the last slide, so it is set to zero at once.
        done.Transform.LocalScale = Vector3.One;
        slides.Go(1);
        Assert.Equal(Vector3.Zero, done.Transform.LocalScale);
    }
}
