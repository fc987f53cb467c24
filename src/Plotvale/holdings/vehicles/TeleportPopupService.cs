using Plotvale.Engine;

namespace Plotvale.Scripts.TeleportPopup;

public interface ITeleportPopupService
{
    void SendHasNewBranch(CancellationToken token = default);
}

public sealed class TeleportPopupService(ITeleportPopupRepository repository) : ITeleportPopupService
{
    /// <summary>Not awaited by the window; a request without an answer is logged rather than lost unobserved.</summary>
    public void SendHasNewBranch(CancellationToken token = default) => _ = SendAsync(token);

    private async Task SendAsync(CancellationToken token)
    {
        try
        {
            await repository.SendHasNewBranchAsync(token);
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            Log.Warning("The new-branch flag was not sent: " + exception.Message);
        }
    }
}
