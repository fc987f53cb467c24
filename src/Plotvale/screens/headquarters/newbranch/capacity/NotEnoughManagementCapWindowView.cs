using Plotvale.Engine;

namespace Plotvale.Scripts.Headquarters.NewBranch;

public interface INotEnoughManagementCapWindowView;

/// <summary>The capacity notice; its texts and its new-branch button are the template's.</summary>
public sealed class NotEnoughManagementCapWindowView : Behaviour, INotEnoughManagementCapWindowView;
