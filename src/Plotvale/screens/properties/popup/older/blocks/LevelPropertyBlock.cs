using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

public sealed class LevelPropertyBlock : PropertyPopupBlock
{
    public Text? requiredLevelText;

    public override void SetFields(Action<bool> callback)
    {
        var category = CategoryOf(property!);
        if (LevelReached(category))
            HideBlock();
        else
        {
            ShowBlock();
            if (requiredLevelText is not null)
                requiredLevelText.Value = Properties.Popup.PropertyFigures.RequiredLevelMessage(category?.RequiredLevel);
        }
        callback(true);
    }
}
