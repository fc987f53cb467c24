/*
 * Puts a branch's name on whichever card sides exist, then sets the category and level picture.
 * CurrentBranch tells a caller which branch the card now shows.
 */
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Categories;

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
        // Levels start at 1 while this argument starts at 0, so a level 1 branch passes 0.
        SetUpCategory(CategoryType.BRANCH, branch.Level - 1, setIcon: true);
        // Without a picture for the level, the card keeps the one it had.
        if (GameData.Instance?.GetSmallBranchImage(branch.Level) is { } picture && frontController is not null)
            frontController.PropertyImage = picture;
    }
}
