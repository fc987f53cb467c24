namespace Plotvale.Scripts.Shops.Invites;

public interface IInviteFriendView
{
    event Action? InviteFriends;

    /// <summary>The link the invite hands out, for the player to read before copying it.</summary>
    void ShowLink(string link);

    /// <summary>The link is on the clipboard.</summary>
    void ShowInvited();
}
