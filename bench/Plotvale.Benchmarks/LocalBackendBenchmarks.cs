/*
 * Runs a real backend server in this process and loads one authenticated endpoint from several
 * HTTP clients at once. Setup starts the server on a fresh database folder, registers one guest
 * with the Basic credential, and gives every client the bearer token from that answer. The
 * benchmark only sends profile requests, so registration is not measured, and cleanup closes the
 * clients, then the server, then removes the folder.
 */
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Plotvale.LocalBackend;

namespace Plotvale.Benchmarks;

/// <summary>
/// Throughput of "/users/profile" over loopback with 16 concurrent clients. Each invocation sends
/// <see cref="RequestsPerClient"/> requests from every client at once and counts each request as an
/// operation, so the reported mean is wall time per request and requests per second = 1 / mean.
/// </summary>
[MemoryDiagnoser]
public class LocalBackendBenchmarks
{
    public const int Clients = 16;
    public const int RequestsPerClient = 50;

    private LocalBackendServer? _server;
    private HttpClient[] _clients = [];
    private string _folder = "";
    private string _profileUrl = "";

    [GlobalSetup]
    public async Task SetupAsync()
    {
        // A new GUID in the name gives each setup its own database, so no run meets the data of an
        // earlier one.
        _folder = Path.Combine(Path.GetTempPath(), "plotvale-bench-" + Guid.NewGuid().ToString("N"));
        // The server and the guest request below must carry this same value. 21 bytes divide by
        // three, so the Base64 text is 28 characters with no padding.
        var credential = Convert.ToBase64String(RandomNumberGenerator.GetBytes(21));
        _server = await LocalBackendServer.StartAsync(new LocalBackendOptions
        {
            DatabasePath = Path.Combine(_folder, "bench.db"),
            BasicCredential = credential,
        });

        using var guestClient = new HttpClient();
        var guest = new HttpRequestMessage(HttpMethod.Post, _server.GameUrl + "/guests")
        {
            Content = new StringContent("""{"userID":"bench","game":"zqv","lang":"en","points":[[-3.7,40.4]]}""", Encoding.UTF8, "application/json"),
        };
        guest.Headers.Authorization = new AuthenticationHeaderValue("Basic", credential);
        using var answer = await guestClient.SendAsync(guest);
        answer.EnsureSuccessStatusCode();
        var token = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString();

        _profileUrl = _server.GameUrl + "/users/profile";
        _clients = Enumerable.Range(0, Clients).Select(_ =>
        {
            var client = new HttpClient();
            client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
            return client;
        }).ToArray();
    }

    /// <summary>
    /// One invocation makes 16 * 50 = 800 requests, so 80 ms of wall time is reported as 0.1 ms per
    /// request. Each client awaits its answer before sending the next, which keeps at most 16
    /// requests in flight.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task ProfileRequestsFrom16Clients() => Task.WhenAll(_clients.Select(async client =>
    {
        for (var i = 0; i < RequestsPerClient; i++)
        {
            // GetAsync completes only once the whole body is buffered, so reading the answer is
            // part of the time.
            using var response = await client.GetAsync(_profileUrl);
            response.EnsureSuccessStatusCode();
        }
    }));

    [GlobalCleanup]
    public async Task CleanupAsync()
    {
        foreach (var client in _clients)
            client.Dispose();
        // The server holds the database inside the folder, so it has to be shut down before the
        // folder is deleted.
        if (_server is not null)
            await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }
}
