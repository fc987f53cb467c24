/*
 * Exposes the connect click without tying presenters to a button.
 */
namespace Plotvale.Scripts.Settings.Logout.Benefits;

public interface IConnectBenefitsView
{
    event Action? Connect;
}
