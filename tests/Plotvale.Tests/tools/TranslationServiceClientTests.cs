/*
 * Runs the translation service client against a loopback server and checks the headers it sends,
 * the lines it logs and the hash it computes. Run builds a client, calls GetJson and returns the
 * logged text, while the server keeps the paths and headers it received. The clock is fixed
 * because the signature covers the timestamp, and a moving one could not be predicted.
 */
using Plotvale.Tests.Support;
using Plotvale.TranslationTool;

namespace Plotvale.Tests.tools;

public sealed class TranslationServiceClientTests
{
    private const string Key = "KEY0123456789abcdefKEY0123456789a";
    /// <summary>
    /// Starts with a word the key does not contain, so finding that word in a header or the log
    /// points to this value alone.
    /// </summary>
    private const string Secret = "SECRET456789abcdefSECRET45678901";

    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
    }

    /// <summary>
    /// The path expected from the base "/api/" and the project number 42 that Run passes.
    /// </summary>
    private const string Translations = "/api/1/projects/42/translations";

    // Port 1 on this machine: nothing listens there, so the connection is refused at once.
    private const string Nobody = "http://127.0.0.1:1/";

    /// <summary>
    /// The log ends in a line break, which is trimmed so that the tests can compare whole messages.
    /// </summary>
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
        await using var service = await LoopbackFileServer.StartAsync();
        service.Files[Translations] = """{"hello":"Hola"}"""u8.ToArray();

        var log = await Run(service.BaseUrl + "/api/");

        Assert.Equal("""Success: {"hello":"Hola"}""", log);
        Assert.Equal([Translations], service.Requested);
        var headers = Assert.Single(service.RequestHeaders);
        Assert.Equal(Key, headers["api_key"]);
        Assert.Equal("1700000000", headers["timestamp"]);
        // The signature is the MD5 of the timestamp directly followed by the secret, in that
        // order.
        Assert.Equal(TranslationServiceClient.MD5Hash("1700000000" + Secret), headers["dev_hash"]);
        Assert.Equal("en-US", headers["locale"]);
        Assert.Equal("en-US.json", headers["source_file_name"]);
        Assert.DoesNotContain(headers.Values, v => v.Contains("SECRET", StringComparison.Ordinal));
        Assert.DoesNotContain("SECRET", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_error_status_and_an_unreachable_service_are_logged_not_thrown()
    {
        await using (var service = await LoopbackFileServer.StartAsync())
        {
            service.Files[Translations] = "bad hash"u8.ToArray();
            // The file's content is still sent with this status, and the client adds it to the
            // logged line after the reason.
            service.Statuses[Translations] = 403;
            Assert.Equal("Failed Http: 403 Forbidden. bad hash", await Run(service.BaseUrl + "/api/"));
        }

        var nobody = await Run(Nobody);
        Assert.StartsWith("Failed to connect ", nobody, StringComparison.Ordinal);
        Assert.DoesNotContain("SECRET", nobody, StringComparison.Ordinal);
    }

    /// <summary>
    /// "ñ" takes two bytes in UTF-8 and one in Latin-1, so its row fails if the text is encoded any
    /// other way.
    /// </summary>
    [Theory]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("ñ", "94e9342ecbb1458b6043ecd3bfcbc192")]
    public void The_hash_is_the_md5_of_the_utf8_text_in_lower_case_hex(string input, string expected)
    {
        using var http = new HttpClient();
        // Nothing is requested here, so the address is never contacted. The instance and the
        // static method must agree.
        var client = new TranslationServiceClient(http, new Uri("https://translations.invalid/"), 1, Key, Secret, new FixedClock());
        Assert.Equal(expected, client.GetMD5Hash(input));
        Assert.Equal(expected, TranslationServiceClient.MD5Hash(input));
    }
}
