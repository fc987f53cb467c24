using static Plotvale.Scripts.Geolocalization.CharacterController;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>One jump of the map's anchor; <see cref="ForceTravel"/> is set when the player picked a branch, not for returns.</summary>
public readonly record struct TeleportData(characterState From, characterState To, bool ForceTravel);
