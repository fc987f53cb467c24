namespace Plotvale.Scripts.Holdings.Seams;

/// <summary>
/// Seam until the login manager lands: its log-out raises <see cref="Raise"/>, and the stores of the
/// holdings subscribe here. Then <c>LoginManager.OnLogOut</c> replaces this class.
/// </summary>
public static class LogOutNotice
{
    public static event Action? OnLogOut;

    public static void Raise() => OnLogOut?.Invoke();
}
