namespace Plotvale.Scripts.Backend.Repositories.Contracts;

/// <summary>The body that marks an invitation seen.</summary>
[Serializable]
public class InvitationViewed
{
    public bool viewed;
}
