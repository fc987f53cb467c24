namespace Plotvale.Scripts.UI.Seams;

/// <summary>The task-based user service; passed on unchanged to the exchange. Stand-in until the accounts services land.</summary>
public interface IUserService
{
}
