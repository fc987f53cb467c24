using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Logout.Benefits;

public interface IConnectBenefitsView
{
    event Action? Connect;
}
