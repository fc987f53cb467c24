/*
 * Names the providers that OnLogin and CreateProvider switch on.
 */
namespace Plotvale.Scripts.Settings.Logout.Login;

public enum LoginType
{
    Google = 0,
    Apple = 1,
    Facebook = 2,
}
