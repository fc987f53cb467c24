namespace Plotvale.Scripts.UI.Emergent;

/// <summary>A credit paid off: the property is the player's.</summary>
public sealed class CreditFinishEmergentController : CreditInformationEmergent;
