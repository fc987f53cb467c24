/*
 * Declares no members, so it only marks a class as the view of the requirements explanation; a
 * class can implement it without adding anything, and code holding this type can call nothing
 * specific on it.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

public interface IRequirementsInformationWindowView;
