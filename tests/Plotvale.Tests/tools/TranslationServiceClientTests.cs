using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using Plotvale.TranslationTool;

namespace Plotvale.Tests.tools;

public sealed class TranslationServiceClientTests
{
    private const string Key = "KEY0123456789abcdefKEY0123456789a";
    private const string Secret = "SECRET456789abcdefSECRET45678901";

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
    }

    /// <summary>A translation service on 127.0.0.1 that records what it was sent and answers one status and body.</summary>
    private sealed class LoopbackService : IDisposable
    {
        private readonly HttpListener _listener = new();

        public LoopbackService(int status, string body)
        {
            Prefix = $"http://127.0.0.1:{FreePort()}/api/";
            _listener.Prefixes.Add(Prefix);
            _listener.Start();
            _ = Task.Run(async () =>
            {
                while (_listener.IsListening)
                {
                    HttpListenerContext context;
                    try
                    {
                        context = await _listener.GetContextAsync();
                    }
                    catch (Exception) when (!_listener.IsListening)
                    {
                        return;
                    }
                    Path = context.Request.Url!.PathAndQuery;
                    Headers = new NameValueCollection(context.Request.Headers);
                    context.Response.StatusCode = status;
                    var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                    await context.Response.OutputStream.WriteAsync(bytes);
                    context.Response.Close();
                }
            });
        }

        public string Prefix { get; }

        public string? Path { get; private set; }

        public NameValueCollection? Headers { get; private set; }

        public void Dispose() => _listener.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static async Task<string> Run(string baseAddress)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };
        var client = new TranslationServiceClient(http, new Uri(baseAddress), 42, Key, Secret, new FixedClock());
        using var log = new StringWriter();
        await client.GetJson(log);
        return log.ToString().TrimEnd();
    }

    [Fact]
    public async Task The_request_is_signed_with_the_secret_without_sending_it_and_the_answer_is_logged()
    {
        using var service = new LoopbackService(200, """{"hello":"Hola"}""");

        var log = await Run(service.Prefix);

        Assert.Equal("""Success: {"hello":"Hola"}""", log);
        Assert.Equal("/api/1/projects/42/translations", service.Path);
        var headers = service.Headers!;
        Assert.Equal(Key, headers["api_key"]);
        Assert.Equal("1700000000", headers["timestamp"]);
        Assert.Equal(TranslationServiceClient.MD5Hash("1700000000" + Secret), headers["dev_hash"]);
        Assert.Equal("en-US", headers["locale"]);
        Assert.Equal("en-US.json", headers["source_file_name"]);
        Assert.DoesNotContain(headers.AllKeys.Select(k => headers[k]), v => v!.Contains("SECRET", StringComparison.Ordinal));
        Assert.DoesNotContain("SECRET", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_error_status_and_an_unreachable_service_are_logged_not_thrown()
    {
        using (var service = new LoopbackService(403, "bad hash"))
            Assert.Equal("Failed Http: 403 Forbidden. bad hash", await Run(service.Prefix));

        var nobody = await Run($"http://127.0.0.1:{FreePort()}/");
        Assert.StartsWith("Failed to connect ", nobody, StringComparison.Ordinal);
        Assert.DoesNotContain("SECRET", nobody, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("ñ", "94e9342ecbb1458b6043ecd3bfcbc192")]
    public void The_hash_is_the_md5_of_the_utf8_text_in_lower_case_hex(string input, string expected)
    {
        using var http = new HttpClient();
        var client = new TranslationServiceClient(http, new Uri("https://translations.invalid/"), 1, Key, Secret, new FixedClock());
        Assert.Equal(expected, client.GetMD5Hash(input));
        Assert.Equal(expected, TranslationServiceClient.MD5Hash(input));
    }
}
