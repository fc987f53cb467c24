using Plotvale.Engine;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>A card showing one branch: its name and the picture of its level.</summary>
public sealed class BranchCardController : CardControllerBase
{
    public Branch? CurrentBranch { get; private set; }

    public void SetCardForBranch(Branch branch)
    {
        CurrentBranch = branch;
        if (frontController is not null)
            frontController.PropertyName = branch.Name ?? "";
        if (backController is not null)
            backController.PropertyName = branch.Name ?? "";
        SetUpCategory(CategoryType.BRANCH, branch.Level - 1, setIcon: true);
        if (GameData.Instance?.GetSmallBranchImage(branch.Level) is { } picture && frontController is not null)
            frontController.PropertyImage = picture;
    }
}
