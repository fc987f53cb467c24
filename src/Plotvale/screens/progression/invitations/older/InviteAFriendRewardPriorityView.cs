namespace Plotvale.Scripts.UI.FreeGold.InviteAFriendReward.Multiple;

/// <summary>The older walk's window: its presenter shows it once the invitations are read.</summary>
public sealed class InviteAFriendRewardPriorityView : InviteAFriendRewardPriorityViewBase;
