/*
 * Tells which listing's tab changed and its new state.
 */
namespace Plotvale.Scripts.Properties.PropertiesList;

public readonly record struct ToggleArgs(bool isOwned, bool isOn);
