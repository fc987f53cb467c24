using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI.PropertySlot.Fillers;

/// <summary>What a received offer's card does on Accept and on Reject; its list owns the answers.</summary>
public readonly record struct FillCardWithOffersActions(Action<Offer>? AcceptOffer, Action<Offer>? RejectOffer);
