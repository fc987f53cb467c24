using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Transfer;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.PropertiesList;

/// <summary>One listing's size and the way to the card of each of its rows.</summary>
public sealed record PropertiesPanelData(int PropertiesAmount, Func<int, BusinessCardInformation?> GetInformationByIndex);
