namespace Plotvale.Scripts.Accounts;

/// <summary>The game data of the current scene, when there is one; null means none exists.</summary>
public static class AccountGameData
{
    /// <summary>Defaults of the credit rules, used while no game data exists.</summary>
    public const int DefaultCreditDurationDays = 12;
    public const float DefaultCreditInterest = 0.0899f;

    public static IAccountGameData? Current { get; set; }
}
