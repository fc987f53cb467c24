/*
 * Measures and places children for a row or a column, one axis at a time; axis 0 is width and axis
 * 1 is height. CalcAlongAxis adds up the children's minimum, preferred and flexible sizes and
 * stores the totals through SetLayoutInputForAxis. SetChildrenAlongAxis reads those totals back to
 * share out the group's actual size, so the totals for an axis must be current before its children
 * are placed. Both passes take child sizes from GetChildSizes with the same control and expand
 * settings, which keeps the measured totals in step with the placed sizes.
 */
namespace Plotvale.Engine.UI;

/// <summary>Lays children out in a row or a column, sharing spare room by their flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => LayoutChanges.Set(ref field, value); }

    public bool ChildForceExpandWidth { get; set => LayoutChanges.Set(ref field, value); } = true;

    public bool ChildForceExpandHeight { get; set => LayoutChanges.Set(ref field, value); } = true;

    /// <summary>When false the group only places children and leaves their sizes alone.</summary>
    public bool ChildControlWidth { get; set => LayoutChanges.Set(ref field, value); } = true;

    public bool ChildControlHeight { get; set => LayoutChanges.Set(ref field, value); } = true;

    public bool ReverseArrangement { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>Totals the children's sizes along one axis.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when this axis runs across the stacking direction: width in a column (true ^ false)
        // or height in a row (false ^ true). Across, the largest child decides the total; along,
        // the children add up.
        var acrossMainAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        foreach (var child in children)
        {
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            if (acrossMainAxis)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds one Spacing per child, but gaps lie only between children. Three children
        // of 10 with spacing 5 reach 45, then drop to 40.
        if (!acrossMainAxis && children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // Keeps preferred from falling below minimum, so the divisor used for shrinking in
        // SetChildrenAlongAxis is never negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along one axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Size(Transform, axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var acrossMainAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        var count = children.Count;

        if (acrossMainAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // Not Math.Clamp: a group smaller than a child's minimum has max below min, and the minimum holds.
                var max = flexible > 0 ? size : preferred;
                // With size 100 and padding 10 on both sides, inner is 80. A child with minimum 20
                // and preferred 50 gets 50, or the full 80 if it is flexible.
                var required = inner < min ? min : inner > max ? max : inner;
                var start = GetStartOffset(axis, required);
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - Component(child.SizeDelta, axis)) * alignment);
            }
            return;
        }

        var pos = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var flexibleMultiplier = 0f;
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalMin = GetTotalMinSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With room left and nobody flexible, the children move as one block to the aligned
            // start. Otherwise each unit of flexible size earns an equal share: a surplus of 60
            // over a total of 3 gives 20 per unit.
            if (totalFlexible == 0)
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else if (totalFlexible > 0)
                flexibleMultiplier = surplus / totalFlexible;
        }
        // How far children grow from minimum towards preferred. Size 100 between totals 60 and 140
        // gives 0.5, so a child of 20 to 60 gets 40. Equal totals would divide by zero, so they
        // give 0.
        var minToPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;

        for (var n = 0; n < count; n++)
        {
            var child = children[ReverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            // A child whose size is not controlled keeps it and is aligned within its slot: a 40
            // wide child in a 100 wide slot at alignment 0.5 is shifted by 30.
            if (control)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
                SetChildAlongAxis(child, axis, pos + (childSize - Component(child.SizeDelta, axis)) * alignment);
            pos += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Component(child.SizeDelta, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot then grows with the spare room although
        // the child itself does not.
        if (expand)
            flexible = Math.Max(flexible, 1);
    }
}
