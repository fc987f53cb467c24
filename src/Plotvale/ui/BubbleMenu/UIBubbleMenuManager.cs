using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>
/// The radial menu's shared state: the open and closed anchors, the half-ring geometry, the flight time
/// and the dimming circle. It raises the close event every button follows, and opens windows for the
/// buttons, folding the menu away each time.
/// </summary>
public sealed class UIBubbleMenuManager : SpecializedUIController, IBubbleMenu, ISpinnerControl
{
    /// <summary>The screen width the ring's radius and offset are given for.</summary>
    public const float ReferenceScreenWidth = 1440f;

    private const float DegreesToRadians = 0.017453292f;

    public Transform? openedTransform;

    public Transform? closedTransform;

    private bool alreadyClosed;

    public BackgroundCircleCanvas? backgroundCircle;

    public Transform? backgroundButtons;

    public float buttonsSpeed = 0.2f;

    public float offSetInY = 100f;

    public float radius = 360f;

    /// <summary>Where window assets open; the UI manager retired its own asset entry.</summary>
    public WindowManager? windowManager;

    public event Action? onClosing;

    public Vector3 OpenPosition => openedTransform?.Position ?? Vector3.Zero;

    public Vector3 ClosedPosition => closedTransform?.Position ?? Vector3.Zero;

    public float ButtonsSpeed => buttonsSpeed;

    public bool IsClosed => alreadyClosed;

    /// <summary>
    /// The width of the screen in world units: the root canvas's width, since the UI is laid out on the
    /// canvas and not in window pixels.
    /// </summary>
    public float ScreenWidth
    {
        get
        {
            Transform root = Transform;
            while (root.Parent is not null)
                root = root.Parent;
            var canvas = root.GetComponent<Canvas>();
            return canvas is null ? Screen.Width : canvas.ReferenceResolution.X * root.LocalScale.X;
        }
    }

    // Every presenter subscribed when its view woke; this first close puts each button in its closed state.
    protected override void Start() => CloseMenu();

    public void CloseMenu()
    {
        if (alreadyClosed)
            return;
        onClosing?.Invoke();
        HideBackground();
    }

    public void ShowBackground()
    {
        alreadyClosed = false;
        backgroundCircle?.Show();
        Fly(backgroundButtons, OpenPosition);
    }

    public void HideBackground()
    {
        alreadyClosed = true;
        backgroundCircle?.Hide();
        Fly(backgroundButtons, ClosedPosition);
    }

    /// <summary>Lays the buttons out on the half ring above the open position, right to left over the top.</summary>
    public void SetEndPositions(IReadOnlyList<IBubbleButtonView>? buttons)
    {
        if (buttons is null || buttons.Count == 0)
            return;
        var scale = ScreenWidth / ReferenceScreenWidth;
        var centre = new Vector2(OpenPosition.X, OpenPosition.Y + offSetInY * scale);
        var positions = RingPositions(buttons.Count, centre, radius * scale);
        for (var k = 0; k < buttons.Count; k++)
            buttons[k].SetEndPosition(positions[k]);
    }

    public void SetEndPositions(IReadOnlyList<IBubbleButtonView>? buttons, Vector3 endPosition)
    {
        if (buttons is null)
            return;
        foreach (var button in buttons)
            button.SetEndPosition(endPosition);
    }

    /// <summary>
    /// The angles in degrees of <paramref name="count"/> buttons: 5 slots 45° apart for an odd count, 4 slots
    /// 60° apart for an even one, the buttons centred on them. Past five buttons the ring runs below the centre.
    /// </summary>
    public static float[] RingAngles(int count)
    {
        var slots = 4 + (count & 1);
        var step = 180f / (slots - 1);
        var first = (slots - count) / 2;
        var angles = new float[Math.Max(0, count)];
        for (var k = 0; k < angles.Length; k++)
            angles[k] = step * (first + k);
        return angles;
    }

    public static Vector3[] RingPositions(int count, Vector2 centre, float ringRadius) =>
        RingAngles(count)
            .Select(a => a * DegreesToRadians)
            .Select(a => new Vector3(centre.X + ringRadius * MathF.Cos(a), centre.Y + ringRadius * MathF.Sin(a), 0f))
            .ToArray();

    // ---- Windows and spinner: every open folds the menu away ----

    public void OpenWindow<T>(T presenter) where T : class
    {
        uiManager?.OpenWindow(presenter);
        CloseMenu();
    }

    public void OpenWindow<T>(WindowTemplate windowBaseGeneric, T presenter) where T : class
    {
        uiManager?.OpenWindow(windowBaseGeneric, presenter);
        CloseMenu();
    }

    // Folded before the window opens, as the UI manager's entries do, so the window's back buttons stay.
    public void OpenWindow(WindowAsset windowAsset)
    {
        ArgumentNullException.ThrowIfNull(windowAsset);
        if (windowManager is null)
            Log.Error("No window manager for the window asset " + windowAsset.WindowTemplate.Name, this);
        CloseMenu();
        windowManager?.OpenWindow(windowAsset, null);
    }

    public void ShowSpinner() => uiManager?.ShowSpinner();

    public void HideSpinner() => uiManager?.HideSpinner();

    /// <summary>A flight of the menu: a world move over the buttons' speed, default ease.</summary>
    public Tween? Fly(Transform? target, Vector3 position, Action? onArrived = null)
    {
        if (target is null)
        {
            onArrived?.Invoke();
            return null;
        }
        return target.TweenMove(position, buttonsSpeed).SetId(TweenID.GAME_UI).OnComplete(onArrived);
    }
}
