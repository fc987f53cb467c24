using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Shops.Credits.Cancel;
using Plotvale.Scripts.Shops.Credits.Cancel.Paid;
using Plotvale.Scripts.Shops.Credits.HowTo;
using Plotvale.Scripts.Shops.Credits.Tips;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Shops.Credits.Tips;

public sealed class TipView : Behaviour
{
}
