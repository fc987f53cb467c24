using System.Numerics;
using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.UI;

public sealed partial class InputField
{
    private GameObject? _caretObject;
    private InputFieldCaret? _caretGraphic;
    private double _blinkStart;
    private int _drawStart;
    private float _labelWidth = -1;

    /// <summary>What the label shows for the whole text: the text itself, or a mask.</summary>
    private string DisplayText => IsMasked ? new string(AsteriskChar, _text.Length) : _text;

    /// <summary>Index in the text of the label's first character (a single line scrolls sideways to keep the caret in view).</summary>
    internal int DrawStart => _drawStart;

    internal bool CaretVisible
    {
        get
        {
            if (!IsFocused || ReadOnly)
                return false;
            if (CaretBlinkRate <= 0)
                return true;
            var period = 1.0 / CaretBlinkRate;
            var t = (World.Current ?? GameObject.World).Time.UnscaledTimeAsDouble - _blinkStart;
            return t % period < period / 2;
        }
    }

    internal int SelectionStartInternal => SelectionStart;

    internal int SelectionEndInternal => SelectionEnd;

    internal int CaretInternal => _caret;

    private void ResetBlink() => _blinkStart = (World.Current ?? GameObject.World).Time.UnscaledTimeAsDouble;

    protected override void LateUpdate()
    {
        if (_textComponent is null || _textComponent.IsDestroyed)
            return;
        EnsureCaret();
        SyncCaretRect();
        if (_textComponent.Transform.Rect.Width != _labelWidth)
            UpdateLabel();
    }

    /// <summary>Puts the visible part of the text into the label and shows the placeholder when empty.</summary>
    private void UpdateLabel()
    {
        if (_placeholder is not null && !_placeholder.IsDestroyed)
            _placeholder.Enabled = _text.Length == 0;
        if (_textComponent is null || _textComponent.IsDestroyed)
            return;
        var display = DisplayText;
        _labelWidth = _textComponent.Transform.Rect.Width;
        if (IsMultiLine || display.Length == 0)
        {
            _drawStart = 0;
            _textComponent.Value = display;
            return;
        }
        var stops = LineStops(_textComponent.LayoutOther(display, 1_000_000f, _textComponent.Transform.Rect.Height), display);
        var (start, end) = VisibleRange(stops, _labelWidth);
        _drawStart = start;
        _textComponent.Value = display[start..end];
    }

    // The widest window of characters that fits the label and keeps the caret inside it.
    private (int Start, int End) VisibleRange(float[] stops, float width)
    {
        var n = stops.Length - 1;
        var caret = Math.Clamp(_caret, 0, n);
        var start = Math.Clamp(_drawStart, 0, n);
        if (caret < start)
            start = caret;
        while (start < caret && stops[caret] - stops[start] > width)
            start++;
        var end = caret;
        while (end < n && stops[end + 1] - stops[start] <= width)
            end++;
        while (end == n && start > 0 && stops[n] - stops[start - 1] <= width)
            start--;
        return (start, end);
    }

    /// <summary>x of every caret stop 0..n along the first line of a one-line layout.</summary>
    private static float[] LineStops(TextLayoutResult layout, string shown)
    {
        var stops = new float[shown.Length + 1];
        var caretStops = CaretStops(layout, shown);
        for (var i = 0; i < stops.Length; i++)
            stops[i] = caretStops[i].X;
        return stops;
    }

    /// <summary>
    /// Caret place (x, line top, line height; rect top-left origin, y down) before each character of
    /// <paramref name="shown"/> and after the last, read off the laid-out runs.
    /// </summary>
    internal static Vector3[] CaretStops(TextLayoutResult layout, string shown, float emptyLineHeight = 0)
    {
        var stops = new Vector3[shown.Length + 1];
        var p = 0;
        var x = 0f;
        float top = 0, height = emptyLineHeight;
        foreach (var line in layout.Lines)
        {
            top = line.Top;
            height = line.Height;
            x = line.X;
            // Characters the layout dropped (line breaks, trimmed spaces) stay at the end of the previous line.
            foreach (var run in line.Runs)
            {
                var at = shown.IndexOf(run.Text, p, StringComparison.Ordinal);
                if (at < 0)
                    continue;
                for (; p < at; p++)
                    stops[p] = new Vector3(x, top, height);
                using var font = run.Face.CreateFont(run.Size, run.Italic);
                var full = font.MeasureText(run.Text);
                var k = full > 0 ? run.Width / full : 1f;
                for (var i = 0; i < run.Text.Length; i++, p++)
                    stops[p] = new Vector3(run.Position.X + font.MeasureText(run.Text.AsSpan(0, i)) * k, top, height);
                x = run.Position.X + run.Width;
            }
        }
        for (; p <= shown.Length; p++)
            stops[p] = new Vector3(x, top, height);
        return stops;
    }

    /// <summary>The text index nearest a screen point over the label.</summary>
    private int IndexAtScreenPoint(Vector2 screenPoint)
    {
        if (_textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.Transform, screenPoint, out var local))
            return _caret;
        var rect = _textComponent.Transform.Rect;
        var x = local.X - rect.X;
        var y = rect.Top - local.Y;
        var shown = _textComponent.Value;
        var stops = CaretStops(_textComponent.GetLayout(), shown);
        var best = 0;
        var bestScore = float.MaxValue;
        for (var i = 0; i < stops.Length; i++)
        {
            var s = stops[i];
            var dy = y < s.Y ? s.Y - y : y > s.Y + s.Z ? y - s.Y - s.Z : 0;
            var score = dy * 10_000 + MathF.Abs(s.X - x);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return Math.Clamp(_drawStart + best, 0, _text.Length);
    }

    // The caret and selection draw on an object just before the label, so they sit under the text.
    private void EnsureCaret()
    {
        if (_caretObject is not null && !_caretObject.IsDestroyed)
            return;
        var label = _textComponent!.Transform;
        _caretObject = new GameObject($"{Name} Input Caret", label.Parent);
        _caretObject.Transform.SetSiblingIndex(label.GetSiblingIndex());
        _caretGraphic = _caretObject.AddComponent<InputFieldCaret>();
        _caretGraphic.Field = this;
        _caretGraphic.RaycastTarget = false;
        SyncCaretRect();
    }

    private void SyncCaretRect()
    {
        if (_caretObject is null || _textComponent is null)
            return;
        var from = _textComponent.Transform;
        var to = _caretObject.Transform;
        if (to.Parent != from.Parent)
            to.SetParent(from.Parent, worldPositionStays: false);
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        to.LocalScale = from.LocalScale;
        to.LocalRotation = from.LocalRotation;
    }
}
