using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Properties.PropertiesList;

/// <summary>One listing's size and the way to the card of each of its rows.</summary>
public sealed record PropertiesPanelData(int PropertiesAmount, Func<int, BusinessCardInformation?> GetInformationByIndex);
