using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings;

public sealed class SettingsView : Behaviour;
