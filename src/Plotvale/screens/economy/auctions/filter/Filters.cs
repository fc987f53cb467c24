using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;
using CategoryModel = Plotvale.Scripts.Models.Category;

namespace Plotvale.Scripts.Auctions.CategoriesFilter;

public sealed record Filters(List<CategoryModel> Categories, List<int> Tiers);
