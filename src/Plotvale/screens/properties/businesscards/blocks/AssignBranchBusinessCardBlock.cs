using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Kept for templates that place it; assigning a branch is reached from the transfer block.</summary>
public sealed class AssignBranchBusinessCardBlock : Behaviour
{
    public void OpenBranchAssignWindow(double value)
    {
    }
}
