namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Single;

/// <summary>The live notice of one friend who joined; its presenter shows it at once.</summary>
public sealed class InviteAFriendRewardSinglePriorityView : InviteAFriendRewardPriorityViewBase;
