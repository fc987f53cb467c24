using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.DeleteAccountWindow;

public sealed class DeleteAccountWindowView : Behaviour;
