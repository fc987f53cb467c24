/*
 * Exposes the player's two choices as events without data.
 */
namespace Plotvale.Scripts.Settings.Logout;

public interface ILogOutView
{
    event Action? Connect;

    event Action? LogOut;
}
