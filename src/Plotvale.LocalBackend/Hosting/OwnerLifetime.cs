using Microsoft.Extensions.Hosting;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>
/// The server is started and stopped by whoever owns it (the game, "--serve", a test), never by console
/// signals: the default console lifetime would swallow SIGTERM and Ctrl+C and leave the owner running.
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
