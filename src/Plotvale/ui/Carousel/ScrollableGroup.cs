using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>
/// Lays the carousel's items out in slots and draws them by distance from the current position: the item in
/// focus in front at full size and brightness, each step away smaller and darker by its own percentages, and
/// items past the last step hidden.
/// </summary>
public sealed class ScrollableGroup : Behaviour
{
    public const string InvalidObjectsMessage = "ScrillableDisplay: Invalid objects to sort";

    public Template<ScrollableObject> scrollableObjectTemplate = new("Scrollable slot", ScrollableObject.Build);

    /// <summary>Containers the items are drawn in; tier 0 in front, the last one behind all others.</summary>
    public List<Transform> FocusTiers = [];

    /// <summary>Percent of size taken off per step of distance.</summary>
    public List<float> scaleReductionForTier = [];

    /// <summary>Percent of brightness taken off per step of distance; at least as many entries as the scale list.</summary>
    public List<float> alphaReductionForTier = [];

    public Action<float>? onFocus;

    private HorizontalOrVerticalLayoutGroup? _layoutGroup;
    private bool horizontal = true;
    private readonly List<ScrollableObject> objects = [];
    private Vector2 objectSize;
    private float currentObjectivePosition;

    public float CurrentObjectivePos => currentObjectivePosition;

    public float Spacing => _layoutGroup?.Spacing ?? 0f;

    public IReadOnlyList<ScrollableObject> Objects => objects;

    public Vector2 GetDimensions() => new(objectSize.X + Spacing, objectSize.Y + Spacing);

    public void SetUp(List<RectTransform>? objectsToSort, bool horizontal)
    {
        if (objectsToSort is null || objectsToSort.Count == 0)
        {
            Log.Error(InvalidObjectsMessage, this);
            return;
        }
        _layoutGroup = GetComponent<HorizontalOrVerticalLayoutGroup>();
        this.horizontal = horizontal;
        objectSize = objectsToSort[0].Size;
        var behind = FocusTiers.Count > 0 ? FocusTiers[^1] : Transform;

        for (var i = 0; i < objectsToSort.Count; i++)
        {
            var item = objectsToSort[i];
            var slot = scrollableObjectTemplate.Instantiate(Transform);
            slot.Transform.SizeDelta = objectSize;
            if (slot.GetComponent<LayoutElement>() is { } element)
            {
                element.PreferredWidth = objectSize.X;
                element.PreferredHeight = objectSize.Y;
            }
            slot.child = item;
            slot.focus = -1;
            slot.brightness = 1f;
            item.SetParent(behind, true);
            (item.GameObject.GetComponent<ScrollableChild>() ?? item.GameObject.AddComponent<ScrollableChild>()).index = i;
            slot.graphics = item.GameObject.GetComponentsInChildren<Graphic>(true);
            var pivot = PivotFor(_layoutGroup?.ChildAlignment ?? TextAnchor.MiddleCenter, slot.Transform.Pivot);
            slot.Transform.Pivot = pivot;
            item.Pivot = PivotFor(_layoutGroup?.ChildAlignment ?? TextAnchor.MiddleCenter, item.Pivot);
            objects.Add(slot);
        }
        // The group is as long as its slots, starting at its own origin, so a position centres one slot.
        var n = objects.Count;
        var length = horizontal ? n * objectSize.X + (n - 1) * Spacing : n * objectSize.Y + (n - 1) * Spacing;
        Transform.Pivot = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
        Transform.SizeDelta = horizontal ? new Vector2(length, objectSize.Y) : new Vector2(objectSize.X, length);
        LayoutRebuilder.ForceRebuildLayoutImmediate(Transform);
    }

    private Vector2 PivotFor(TextAnchor alignment, Vector2 pivot)
    {
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        return horizontal
            ? new Vector2(pivot.X, row switch { 0 => 1f, 1 => 0.5f, _ => 0f })
            : new Vector2(column switch { 0 => 0f, 1 => 0.5f, _ => 1f }, pivot.Y);
    }

    public void SetPosition(float newObjPos)
    {
        currentObjectivePosition = newObjPos;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = horizontal
            ? new Vector3(-objectSize.X / 2f - (objectSize.X + Spacing) * newObjPos, local.Y, 0f)
            : new Vector3(local.X, objectSize.Y / 2f + (objectSize.Y + Spacing) * newObjPos, 0f);

        var r = (int)MathF.Round(newObjPos, MidpointRounding.ToEven);
        for (var k = 0; k < FocusTiers.Count; k++)
        {
            PutInTier(r + k, k);
            if (k >= 1)
                PutInTier(r - k, k);
        }

        var steps = scaleReductionForTier.Count - 1;
        for (var i = 0; i < objects.Count; i++)
        {
            var slot = objects[i];
            if (slot.child is null)
                continue;
            var d = MathF.Abs(newObjPos - i);
            if (d < steps)
            {
                if (!slot.child.GameObject.ActiveSelf)
                    slot.child.GameObject.SetActive(true);
                slot.child.Position = slot.Transform.Position;
                Apply(slot, d);
            }
            else if (slot.child.GameObject.ActiveSelf)
            {
                slot.child.GameObject.SetActive(false);
            }
        }
    }

    private void PutInTier(int slotIndex, int tier)
    {
        if (slotIndex < 0 || slotIndex >= objects.Count)
            return;
        var slot = objects[slotIndex];
        if (slot.focus == tier || slot.child is null)
            return;
        slot.child.SetParent(FocusTiers[tier], true);
        slot.focus = tier;
        onFocus?.Invoke(tier);
    }

    /// <summary>The size at distance <paramref name="d"/>: 1 less the reductions of the whole steps and a share of the next.</summary>
    public static float Reduction(List<float> percents, float d)
    {
        var f = (int)MathF.Floor(d);
        var sum = 0f;
        for (var k = 0; k <= f && k < percents.Count; k++)
            sum += percents[k];
        if (f + 1 < percents.Count)
            sum += (d - f) * percents[f + 1];
        return 1f - sum / 100f;
    }

    private void Apply(ScrollableObject slot, float d)
    {
        var scale = Reduction(scaleReductionForTier, d);
        slot.child!.LocalScale = new Vector3(scale, scale, 0f);
        // Kept above zero: the next factor is relative to this one.
        var b = Math.Max(Reduction(alphaReductionForTier, d), 0.001f);
        if (b == slot.brightness)
            return;
        var factor = b / slot.brightness;
        foreach (var graphic in slot.graphics)
        {
            if (!graphic.Enabled || graphic.IsDestroyed)
                continue;
            var c = graphic.Color;
            Color.RGBToHSV(c, out var h, out var s, out var v);
            var shaded = Color.HSVToRGB(h, s, Math.Clamp(v * factor, 0f, 1f));
            graphic.Color = new Color(shaded.r, shaded.g, shaded.b, c.a);
        }
        slot.brightness = b;
    }
}
