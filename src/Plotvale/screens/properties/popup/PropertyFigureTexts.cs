using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>The rows of a property's figures, as the popup's builder made them.</summary>
internal sealed record PropertyFigureTexts(Text Level, Text Capacity, Text Value, Text Income);
