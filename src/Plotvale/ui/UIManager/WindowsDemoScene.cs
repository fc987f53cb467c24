/*
 * Build lays a filled backdrop with a title on its own canvas, then creates the real UI root and
 * opens a message through the UI manager, the same path the game uses. Register only hands the
 * registry a builder under the scene name.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>A scene that shows the main UI with a message window open, for looking at the windows.</summary>
public static class WindowsDemoScene
{
    public const string SceneName = "WindowsDemo";

    public static void Register(SceneRegistry scenes) => scenes.Register(SceneName, _ => Build());

    public static UiRoot Build()
    {
        var backdrop = Canvas.Create("Backdrop");
        var fill = new GameObject("Fill", backdrop.Transform);
        fill.Transform.Stretch();
        var rect = fill.AddComponent<Image>();
        rect.CornerRadius = 0f;
        rect.Color = Palette.Background;
        WindowLayout.Label(backdrop.Transform, "Name", "Plotvale", new TextStyle(120f, true, Palette.TextLight), new Vector2(0f, 700f), new Vector2(900f, 200f));

        // Created without arguments, the root offers the default windows, among them the generic
        // message template that this presenter type needs in order to open.
        var root = UiRoot.Create();
        root.UIManager.OpenWindow<IGenericMessagePresenter>(
            new GenericMessagePresenter("Your new office is ready. Collect its first rent from the map."));
        return root;
    }
}
