using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Shops.Credits;

/// <summary>The windows the credits window opens, handed to its view.</summary>
public sealed class CreditsWindows(WindowBase windowBase, WindowTemplate? howToWindow, WindowTemplate? cancelWindow)
{
    public WindowBase WindowBase { get; set; } = windowBase;
    public WindowTemplate? TipsWindow { get; set; }
    public WindowTemplate? HowToWindow { get; set; } = howToWindow;
    public WindowTemplate? CancelWindow { get; set; } = cancelWindow;
}
