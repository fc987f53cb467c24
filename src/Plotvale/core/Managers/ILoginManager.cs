namespace Plotvale.Scripts.Managers;

/// <summary>What the game manager needs of the login manager. Stand-in until the accounts work provides it.</summary>
public interface ILoginManager
{
    /// <summary>Forgets the stored account and signs out of every identity service.</summary>
    void LogOut();
}
