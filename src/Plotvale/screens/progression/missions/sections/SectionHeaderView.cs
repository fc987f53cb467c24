using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Extras.NextSectionMark;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>
/// The header the missions window's sections and the older panel's rows both show: title, progress, colours,
/// rewards, the section's claim and the next section's mark. Each view keeps its own rules for when they change.
/// </summary>
public abstract class SectionHeaderView : Behaviour
{
    public Text? titleText;
    public Text? progressText;
    public ProgressBarControllerView? progressBar;
    public ColorChanger? background;
    public ColorChanger? glow;
    public RewardControllerView? rewardControllerView;
    public NextSectionMarkView? nextSectionMarkView;
    public NextSectionMarkView? nextSectionMark100View;
    public GameObject? CategoryReward;
    public GameObject? CategoryRewardSmall;
    public List<StateChanger?> others = [];

    public abstract void ClaimSection();

    protected void ShowProgress(int done, int needed)
    {
        if (progressText is not null)
            progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, needed);
        progressBar?.UpdateSliderValues(done, needed, 0);
    }

    protected void Paint(Color backgroundColor, Color glowColor)
    {
        background?.SetColor(backgroundColor);
        glow?.SetColor(glowColor);
    }

    protected void ShowState(string state)
    {
        foreach (var other in others)
            other?.SetState(state);
    }
}
