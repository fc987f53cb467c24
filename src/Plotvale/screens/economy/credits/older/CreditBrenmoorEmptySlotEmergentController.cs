namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The sponsor bank's word on a free credit slot.</summary>
public sealed class CreditBrenmoorEmptySlotEmergentController : CreditInformationEmergent;
