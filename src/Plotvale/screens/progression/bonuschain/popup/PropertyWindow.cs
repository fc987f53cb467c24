namespace Plotvale.Scripts.Windows.ChainPopup;

/// <summary>Kept for the template's reference to the property window.</summary>
public sealed class PropertyWindow
{
}
