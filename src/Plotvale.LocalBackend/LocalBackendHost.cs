using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Plotvale.LocalBackend;

/// <summary>
/// The "--serve" mode: runs the local backend until Ctrl+C and prints the addresses it serves.
/// Settings come from PLOTVALE_BACKEND_* environment variables and "--Name value" arguments
/// (DatabasePath, Port, TokenLifetimeSeconds, BasicCredential, Maintenance, ForceUpdate, MaxBodyBytes, ExposeFaultControl ...).
/// </summary>
public static class LocalBackendHost
{
    public const string ServeArgument = "--serve";

    public static async Task<int> RunAsync(string[] args, TextWriter? output = null, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(args);
        output ??= Console.Out;
        var settings = args.Where(a => a != ServeArgument).ToArray();
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables(LocalBackendOptions.EnvironmentPrefix)
            .AddCommandLine(settings)
            .Build();
        var options = LocalBackendOptions.FromConfiguration(configuration);
        if (configuration[nameof(LocalBackendOptions.LogToConsole)] is null)
            options.LogToConsole = true;

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var signals = StopOnSignals(stop);
        try
        {
            await using var server = await LocalBackendServer.StartAsync(options, stop.Token);
            await output.WriteLineAsync($"Plotvale local backend (not the real game server) serving {server.BaseAddress}");
            await output.WriteLineAsync($"  BalancerURL {server.BalancerUrl}");
            await output.WriteLineAsync($"  database    {Path.GetFullPath(options.DatabasePath)}");
            await output.WriteLineAsync("Press Ctrl+C to stop.");
            await output.FlushAsync(CancellationToken.None);
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (OperationCanceledException)
            {
                // Ctrl+C, SIGTERM or the caller's token: stop cleanly.
            }
            await output.WriteLineAsync("Stopping.");
            return 0;
        }
        finally
        {
            foreach (var registration in signals)
                registration.Dispose();
        }
    }

    /// <summary>SIGINT (Ctrl+C), SIGTERM and SIGQUIT cancel <paramref name="stop"/>; a second one ends the process.</summary>
    private static List<PosixSignalRegistration> StopOnSignals(CancellationTokenSource stop)
    {
        var registrations = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (stop.IsCancellationRequested)
                        return;
                    context.Cancel = true;
                    stop.Cancel();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGQUIT.
            }
        }
        return registrations;
    }
}
