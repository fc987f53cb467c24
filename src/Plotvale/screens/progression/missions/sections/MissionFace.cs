using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Missions.Extras.Button;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>What both mission rows show: the state-coloured face, its texts, bar, rewards, claim and details.</summary>
internal sealed record MissionFace(GameObject Row, RectTransform Main, ImageStateChanger Background, TextStateChanger Title, TextStateChanger Detail,
    ProgressBarControllerView ProgressBar, Text ProgressText, RewardControllerView Rewards, GameObject Claim, GameObject Claimed,
    ButtonExtraInformationView Arrow, ExtraInformationMissionBlockView Details);
