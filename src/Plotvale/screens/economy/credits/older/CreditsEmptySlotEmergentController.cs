namespace Plotvale.Scripts.UI.Emergent;

/// <summary>How a free credit slot is used.</summary>
public sealed class CreditsEmptySlotEmergentController : CreditInformationEmergent;
