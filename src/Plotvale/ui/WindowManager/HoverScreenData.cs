namespace Plotvale.Scripts.UI.Windows;

/// <summary>The data of a hover screen opened from an asset: the window's real data and what happens to the hover screens already open.</summary>
public readonly record struct HoverScreenData(HoverScreenOpenMethod openMethod, object? data);
