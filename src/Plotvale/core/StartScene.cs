/*
 * Builds a canvas in code with a title and a button, and shows on the button how often it was
 * clicked. Register hands Build to the scene registry under SceneName; Build creates the objects,
 * puts this component on the canvas and gives it the button and the label. After that a click runs
 * CountClick, which raises Clicks and rewrites the label, while Update recolours the button from
 * its state.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Core;

/// <summary>A placeholder first screen: the game's name and a button that counts taps.</summary>
public sealed class StartScene : Behaviour
{
    public const string SceneName = "Start";

    private static readonly Color ButtonColor = new(0.20f, 0.55f, 0.95f, 1f);
    private static readonly Color ButtonPressedColor = new(0.14f, 0.42f, 0.78f, 1f);

    public int Clicks { get; private set; }

    /// <summary>
    /// Null until Build assigns it; Update reads it without a check, so a component added in
    /// another way must set it before its first update.
    /// </summary>
    public Button Button { get; private set; } = null!;

    public Text Counter { get; private set; } = null!;

    public static void Register(SceneRegistry scenes) => scenes.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create("StartCanvas");
        var root = canvas.GameObject.AddComponent<StartScene>();

        var logo = new GameObject("Logo", canvas.Transform);
        Place(logo.Transform, new Vector2(0, 260), new Vector2(900, 220));
        var logoText = logo.AddComponent<Text>();
        logoText.Value = "Plotvale";
        logoText.FontSize = 150;
        logoText.Bold = true;
        logoText.Color = new Color(0.96f, 0.97f, 1f, 1f);
        logoText.Alignment = HorizontalTextAlignment.Center;
        logoText.VerticalAlignment = VerticalTextAlignment.Middle;
        logoText.RaycastTarget = false;

        var buttonObject = new GameObject("CountButton", canvas.Transform);
        Place(buttonObject.Transform, new Vector2(0, -160), new Vector2(640, 170));
        var face = buttonObject.AddComponent<Image>();
        face.Color = ButtonColor;
        face.CornerRadius = 44f;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = face;

        var label = new GameObject("Label", buttonObject.Transform);
        // The label fills the button, so it is excluded from raycasts below and the face stays the
        // target of the press.
        label.Transform.Stretch();
        var counter = label.AddComponent<Text>();
        counter.FontSize = 64;
        counter.Bold = true;
        counter.Color = Color.white;
        counter.Alignment = HorizontalTextAlignment.Center;
        counter.VerticalAlignment = VerticalTextAlignment.Middle;
        counter.RaycastTarget = false;

        // Button and Counter must be set before ShowCount, which writes to Counter at once so the
        // label reads "Clicks: 0" before the first click.
        root.Button = button;
        root.Counter = counter;
        root.ShowCount();
        button.OnClick.AddListener(root.CountClick);
    }

    protected override void Update()
    {
        // Darken the face while it is held, so a tap is felt.
        if (Button.TargetGraphic is { } face)
            face.Color = Button.CurrentState == SelectionState.Pressed ? ButtonPressedColor : ButtonColor;
    }

    private void CountClick()
    {
        Clicks++;
        ShowCount();
        Log.Info($"Start button clicked ({Clicks})");
    }

    private void ShowCount() => Counter.Value = $"Clicks: {Clicks}";

    private static void Place(RectTransform rt, Vector2 position, Vector2 size)
    {
        // Anchors and pivot sit at the centre, so position is the offset between the centres of
        // element and parent. The title, 220 high at 260, spans 150 to 370; the button, 170 high
        // at -160, spans -245 to -75, so they do not overlap.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }
}
