using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>The rows of a price asked as a share of a property's value, as <see cref="PropertyWindowParts.ShareOfValue"/> built them.</summary>
internal sealed record ShareOfValueRows(Text Name, Text Value, Text Share, Slider Slider, Text Price);
