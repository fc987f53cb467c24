using Plotvale.Engine.UI;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Settings.Logout.Benefits;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.Confirm;

public interface IConfirmView
{
    event Action? Confirmed;

    event Action? Destroying;
}
