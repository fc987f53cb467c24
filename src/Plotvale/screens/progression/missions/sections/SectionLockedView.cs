/*
 * Shows or hides the cover over a section by its state and, while the section is locked, writes
 * the localized sentence about what opens it. State, glow colour and marker design arrive through
 * separate calls, and a part whose field is unset is skipped.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Missions.Sections;

/// <summary>The cover of a section not yet unlocked: its marker with the lock and what unlocks it.</summary>
public sealed class SectionLockedView : Behaviour
{
    public MissionMarker? marker;
    public Image? glowEffect;
    public Text? unlockCondition;
    public string textKey70 = "section_blocked_subtitle";
    public string textKey100 = "section_blocked_subtitle_100";

    /// <summary>
    /// SectionView passes the rule of the section before this one as is100. The text is written for
    /// Locked alone, because every other state hides the object.
    /// </summary>
    public void SetState(MissionState state, bool is100)
    {
        if (state == MissionState.Locked)
        {
            if (unlockCondition is not null)
                unlockCondition.Value = LocalizationManager.Instance.GetLocalizedValue(is100 ? textKey100 : textKey70);
            GameObject.SetActive(true);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    public void SetGlowColor(Plotvale.Engine.Color color)
    {
        if (glowEffect is not null)
            glowEffect.Color = color;
    }

    public void SetDesign(MarkerDesign design) => marker?.SetDesign(design);
}
