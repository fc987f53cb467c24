using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Carousel;

namespace Plotvale.Scripts.UI;

/// <summary>The widgets of the toolkit demo that a caller may want to drive or look at.</summary>
public sealed record ToolkitDemo(Canvas Canvas, ToolkitDemoListView List, ScrollableDisplayController Carousel, ToolkitDemoWallet Coins,
    ToolkitDemoFlights Flights, Slider Budget, InputField Search);
