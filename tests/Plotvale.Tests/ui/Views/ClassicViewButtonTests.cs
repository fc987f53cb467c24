using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ui;

/// <summary>The Classic button swaps a window for the older panel of its feature.</summary>
public sealed class ClassicViewButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_popup_closes_and_the_older_panel_opens_in_view()
    {
        var panel = TestWindows.Asset<TestWindows.KindWindow>(WindowType.PANEL);
        _ui.UI.OpenWindowAsset(TestWindows.Asset<TestWindows.OtherPopup>(), null);
        _ui.Settle();
        var popup = _ui.Single<TestWindows.OtherPopup>();
        var button = ClassicViewButton.Add(popup.Transform, popup, () => panel, System.Numerics.Vector2.Zero);

        button.OnClick.Invoke();
        _ui.Settle();

        // Panels lie under popups: the popup must be gone for the panel to be seen.
        Assert.Empty(_ui.Live().OfType<TestWindows.OtherPopup>());
        Assert.Single(_ui.Live().OfType<TestWindows.KindWindow>());
    }

    [Fact]
    public void A_corner_button_with_its_own_way_of_opening_runs_it_from_the_corner_out_of_layout()
    {
        _ui.UI.OpenWindowAsset(TestWindows.Asset<TestWindows.OtherPopup>(), null);
        _ui.Settle();
        var popup = _ui.Single<TestWindows.OtherPopup>();
        var opened = 0;
        var button = ClassicViewButton.AddToCorner((RectTransform)popup.Transform, () => opened++, top: 95f);

        button.OnClick.Invoke();

        Assert.Equal(1, opened);
        Assert.True(button.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout);
        Assert.Equal(new System.Numerics.Vector2(150f, -95f), button.Transform.AnchoredPosition);
        // The window itself stays: what opens is the caller's to say.
        Assert.Single(_ui.Live().OfType<TestWindows.OtherPopup>());
    }
}
