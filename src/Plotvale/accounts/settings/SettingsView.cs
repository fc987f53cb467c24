/*
 * Gives the settings view a component type without adding members.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Settings;

public sealed class SettingsView : Behaviour;
