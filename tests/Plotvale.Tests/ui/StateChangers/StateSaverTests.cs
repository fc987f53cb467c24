/*
 * Checks savers that store an image's look under a name and bring it back, and a parent saver that
 * does so for the savers below it. A look is saved by changing the image, setting StateName and
 * calling SaveState on the presenter, and LoadState restores it by name. The parent stores which
 * state each child is in, not the colours themselves.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.StateSaver;

namespace Plotvale.Tests.ui.StateChangers;

public sealed class StateSaverTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private static Sprite Pixel()
    {
        return new Sprite(Texture2D.Create(1, 1, Color.clear));
    }

    /// <summary>
    /// The colour is set before the saver is added, so the look it records as Default already has
    /// it.
    /// </summary>
    private static ImageStateSaverView ImageSaver(Transform? parent, Color color)
    {
        var go = new GameObject("Icon", parent);
        go.AddComponent<Image>().Color = color;
        return go.AddComponent<ImageStateSaverView>();
    }

    /// <summary>
    /// The name must be set before SaveState, which stores the current look under the saver's
    /// StateName.
    /// </summary>
    private static void Save(ImageStateSaverView saver, string name, Color color)
    {
        saver.Image!.Color = color;
        saver.StateName = name;
        saver.Presenter.SaveState();
    }

    [Fact]
    public void An_image_saver_starts_with_its_look_as_default_replaces_a_name_saved_twice_and_ignores_an_unknown_one()
    {
        var saver = ImageSaver(null, Color.white);
        Assert.Equal(["Default"], saver.Presenter.StateNames);

        var locked = Pixel();
        saver.Image!.Sprite = locked;
        Save(saver, "locked", Color.red);
        // Saving under the same name overwrites the look in place, so loading "locked" later gives
        // grey and the name is listed once.
        Save(saver, "locked", Color.grey);
        Assert.Equal(["Default", "locked"], saver.Presenter.StateNames);

        saver.LoadState("Default");
        Assert.Equal((Color.white, (Sprite?)null), (saver.Image.Color, saver.Image.Sprite));
        // An unknown name leaves StateName at "Default" instead of taking over the one asked for.
        saver.LoadState("sold");
        Assert.Equal("Default", saver.StateName);
        saver.LoadState("locked");
        Assert.Equal((Color.grey, (Sprite?)locked), (saver.Image.Color, saver.Image.Sprite));
    }

    [Fact]
    public void An_all_states_saver_switches_its_children_and_picks_up_savers_added_later()
    {
        var root = new GameObject("Card");
        var all = root.AddComponent<AllStateSaverView>();
        var a = ImageSaver(root.Transform, Color.white);
        var b = ImageSaver(root.Transform, Color.white);
        Save(a, "A", Color.red);
        Save(b, "B", Color.blue);
        // At this moment a is in "A" and b in "B", so "sold" stands for that pair although neither
        // child has a state called "sold".
        all.StateName = "sold";
        all.Presenter.SaveState();
        var late = ImageSaver(root.Transform, Color.white);
        all.StateName = "fresh";
        // Saving again gathers the children anew, which is how the late saver gets into the list.
        all.Presenter.SaveState();
        Assert.Equal([a, b, late], all.Presenter.Children);

        // Both children are put back to white first, so the red and blue below can only come from
        // loading "sold".
        a.LoadState("Default");
        b.LoadState("Default");
        all.LoadState("sold");

        Assert.Equal((Color.red, Color.blue), (a.Image!.Color, b.Image!.Color));
        Assert.Equal(["Default", "sold", "fresh"], all.Presenter.GetStateNames());
    }
}
