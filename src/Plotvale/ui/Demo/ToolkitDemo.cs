using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI;

/// <summary>The widgets of the toolkit demo that a caller may want to drive or look at.</summary>
public sealed record ToolkitDemo(Canvas Canvas, ScrollRect List, Slider Budget, InputField Search);
