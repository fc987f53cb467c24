/*
 * Checks how a button shows its state, by pressing and releasing it through the scene and reading
 * the pixel at its centre. Tints fade over time, so those tests step some seconds before they
 * compare colours, while sprite swaps are read directly after the frame that Press or Release
 * steps. The background colour of the scene shows through the half-transparent disabled tint.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

public sealed class SelectableTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Colour_tint_follows_press_release_and_disabled_without_touching_the_colour()
    {
        var image = _scene.Box(Vector2.Zero, new Vector2(300, 200), Color.white);
        var button = image.GameObject.AddComponent<Button>();
        var centre = UiScene.Centre(image.Transform);
        _scene.Host.Step();
        Assert.Equal(new SKColor(255, 255, 255), _scene.Pixel(centre));

        _scene.Press(centre);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        // The tint is faded in; a tenth of a second is enough for it to reach its final grey of
        // 200.
        _scene.Host.StepSeconds(0.1);
        Assert.Equal(new SKColor(200, 200, 200), _scene.Pixel(centre));

        _scene.Release(centre);
        _scene.Host.StepSeconds(0.1);
        // hovered after the release: the highlighted tint
        Assert.Equal(245, _scene.Pixel(centre).Red);

        // The pointer still rests on the button here, so Disabled has to win over the hover.
        button.Interactable = false;
        _scene.Host.StepSeconds(0.1);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        // grey 200 at half alpha over the dark background
        var p = _scene.Pixel(centre);
        // The background's red is 12, so half of each gives 106, with 2 either way for rounding.
        Assert.InRange(p.Red, (200 + 12) / 2 - 2, (200 + 12) / 2 + 2);
        // The tint is kept apart from Color, so a colour set by other code survives every state
        // change of this test.
        Assert.Equal(Color.white, image.Color);
    }

    [Fact]
    public void The_fade_passes_through_in_between_tints()
    {
        var image = _scene.Box(Vector2.Zero, new Vector2(300, 200), Color.white);
        image.GameObject.AddComponent<Button>();
        var centre = UiScene.Centre(image.Transform);
        _scene.Host.Step();
        _scene.Press(centre);
        // A short step stops inside the fade: the bounds leave out both ends, 255 for normal and
        // 200 for pressed.
        _scene.Host.Step(0.02f);
        Assert.InRange(_scene.Pixel(centre).Red, 201, 254);
    }

    [Fact]
    public void Sprite_swap_shows_the_pressed_sprite_and_restores_the_own_sprite()
    {
        var image = _scene.Box(Vector2.Zero, new Vector2(300, 200), Color.white);
        image.Sprite = Solid(SKColors.Red);
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        // Only the pressed sprite is given; after the release the pointer still hovers, and the
        // image has to fall back to its own red sprite.
        button.SpriteState = new SpriteState(null, Solid(SKColors.Blue), null, null);
        var centre = UiScene.Centre(image.Transform);
        _scene.Host.Step();
        Assert.Equal(SKColors.Red, _scene.Pixel(centre));

        _scene.Press(centre);
        Assert.Equal(SKColors.Blue, _scene.Pixel(centre));
        _scene.Release(centre);
        Assert.Equal(SKColors.Red, _scene.Pixel(centre));
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_the_controls_below_it()
    {
        var panel = _scene.Box(Vector2.Zero, new Vector2(600, 600), Color.grey);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var image = _scene.Box(Vector2.Zero, new Vector2(300, 200), Color.white, panel.Transform);
        var button = image.GameObject.AddComponent<Button>();
        _scene.Host.Step();
        // Switched off after a first frame, so the button has to notice a change in its parent
        // group while running.
        group.Interactable = false;
        _scene.Host.Step();
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    internal static Sprite Solid(SKColor color)
    {
        // The bitmap is disposed on return while the sprite is drawn later, so callers rely on the
        // sprite not needing it any more.
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(color);
        return Sprite.FromBitmap(bitmap);
    }
}
