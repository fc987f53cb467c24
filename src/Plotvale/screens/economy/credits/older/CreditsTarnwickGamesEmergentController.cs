namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The game's own tips on credits.</summary>
public sealed class CreditsTarnwickGamesEmergentController : CreditInformationEmergent;
