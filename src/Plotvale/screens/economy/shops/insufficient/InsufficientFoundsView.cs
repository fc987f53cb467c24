using Plotvale.Engine;

namespace Plotvale.Scripts.Shops.SoftCurrency.InsufficientFounds;

/// <summary>The notice's texts and pictures, all set in its template.</summary>
public sealed class InsufficientFoundsView : Behaviour, IInsufficientFoundsView;
