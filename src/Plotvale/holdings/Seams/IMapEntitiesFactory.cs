using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Holdings.Seams;

/// <summary>What the holdings ask of the map's entity factory. Seam until the world map lands and implements it.</summary>
public interface IMapEntitiesFactory
{
    void RefreshPropertyOnMap(Property property);

    void CreateNewBranch(Branch branch);

    void RefreshBranchOnMap(Branch branch);
}
