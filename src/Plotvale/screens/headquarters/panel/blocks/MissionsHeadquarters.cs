using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>The headquarters' view of the missions: the section the player works on and how far it has come.</summary>
public sealed class MissionsHeadquarters : Behaviour
{
    public MissionMarker? marker;
    public Text? nameText, progressText;
    public Image? ribbon;
    public Slider? slider;

    public void UpdateView(MarkerDesign design, string sectionName, Color ribbonColor, int max, int progress, int min)
    {
        if (marker is not null)
        {
            marker.SetDesign(design);
            marker.SetState(MarkerState.Normal);
            marker.locked?.SetActive(false);
        }
        if (nameText is not null)
            nameText.Value = sectionName;
        if (ribbon is not null)
            ribbon.Color = ribbonColor;
        if (progressText is not null)
            progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", max == 0 ? 0 : (int)(progress * 100f / max));
        if (slider is not null)
        {
            slider.MaxValue = max;
            slider.Value = progress;
            slider.MinValue = min;
        }
    }

    /// <summary>The last section before the first locked one; none when every section is locked or there are none.</summary>
    public static SectionsBusinessDto? SectionToShow(IEnumerable<SectionsBusinessDto>? sections)
    {
        SectionsBusinessDto? shown = null;
        foreach (var section in sections ?? [])
        {
            if (string.Equals(section.State?.ToLowerInvariant(), "locked", StringComparison.Ordinal))
                break;
            shown = section;
        }
        return shown;
    }
}
