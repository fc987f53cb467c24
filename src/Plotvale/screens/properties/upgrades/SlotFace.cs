using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>The pieces of an upgrade slot's face, for the slot's own view to take.</summary>
internal sealed record SlotFace(Image Background, Text Name, Text Cost, Text HourlyIncome, Text? Experience, Text Time, Button Button, Color LockedColor, Text ButtonLabel);
