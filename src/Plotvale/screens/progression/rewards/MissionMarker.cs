using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Miscellaneous.Missions;

/// <summary>A section's emblem: icon, pattern and frame chosen by its design, with a shine and a lock.</summary>
public sealed class MissionMarker : Behaviour
{
    public Image? icon;
    public Image? pattern;
    public Image? frame;
    public Image? shine;
    public GameObject? locked;
    public Sprite?[] icons = [];
    public Sprite?[] patterns = [];
    public Sprite?[] frames = [];

    public Plotvale.Scripts.Missions.Shared.UserSection? UserSection { get; set; }

    public void SetDesign(MarkerDesign design)
    {
        Pick(icon, icons, (int)design.icon);
        Pick(pattern, patterns, (int)design.pattern);
        Pick(frame, frames, (int)design.frame);
        shine?.GameObject.SetActive(design.shine);
        Colour(pattern, design.patternColor);
        Colour(frame, design.frameColor);
        Colour(shine, design.shineColor);
    }

    /// <summary>Takes another marker's sprites, shine and pattern colour; frame and shine colours stay.</summary>
    public void SetDesign(MissionMarker marker)
    {
        if (icon is not null)
            icon.Sprite = marker.icon?.Sprite;
        if (pattern is not null)
        {
            pattern.Sprite = marker.pattern?.Sprite;
            if (marker.pattern is not null)
                pattern.Color = marker.pattern.Color;
        }
        if (frame is not null)
            frame.Sprite = marker.frame?.Sprite;
        shine?.GameObject.SetActive(marker.shine?.GameObject.ActiveSelf ?? false);
    }

    public void SetState(MarkerState state)
    {
        if (state == MarkerState.Locked)
            locked?.SetActive(true);
        else if (state == MarkerState.Normal)
            locked?.SetActive(false);
    }

    private static void Pick(Image? image, Sprite?[] table, int index)
    {
        if (image is not null && index >= 0 && index < table.Length)
            image.Sprite = table[index];
    }

    // A colour string that does not parse leaves the image as it was.
    private static void Colour(Image? image, string? html)
    {
        if (image is not null && ColorUtility.TryParseHtmlString(html, out var color))
            image.Color = color;
    }
}
