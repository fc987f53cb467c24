using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The branch the older rename window edits.</summary>
public sealed record ChangeBranchName(Branch branch);
