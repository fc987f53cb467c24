/*
 * What a presenter may use of the headquarters panel: fill it from a business card, swap the two
 * chosen pictures, and read those pictures and the feature data back.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Headquarters.Panel;

public interface IHeadquarterPanelView
{
    Sprite? Coinbert { get; }
    Sprite? Background { get; }
    FeatureData? BonusChainFeatureData { get; }
    FeatureData? BranchesFeatureData { get; }
    FeatureData? RankingFeatureData { get; }
    FeatureData? ArtSelectFeatureData { get; }
    void UpdateSelections(Sprite? coinbert, Sprite? background);
    void Constructor(UserBusinessCard userBusinessCard, bool isLocalUser);
}
