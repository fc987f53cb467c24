using Plotvale.Engine;
using Plotvale.Scripts.Backend.Repositories.Contracts;

namespace Plotvale.Scripts.Backend.WebSocket.WebSocketModule;

/// <summary>"invitation": an invited friend joined; the user repository builds the reward notice, which is not awaited here.</summary>
public class InvitesModule(Func<InvitationDto, Task> newInvitationRewardArrivedAsync) : IWebSocketModule
{
    public void ProcessData(string data)
    {
        var invitation = SocketJson.FromFields<InvitationDto>(data);
        if (invitation is null)
            return;
        // Not awaited, but a failure must still reach the log.
        newInvitationRewardArrivedAsync(invitation).ContinueWith(
            t => Log.Exception(t.Exception!.GetBaseException(), "handling an invitation reward"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
