using Plotvale.TranslationTool;

namespace Plotvale.Tests.tools;

public sealed class TranslationServiceClientTests
{
    private sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
    }

    [Fact]
    public void The_request_is_signed_with_the_secret_without_sending_it()
    {
        using var http = new HttpClient();
        var client = new TranslationServiceClient(http, new Uri("https://translations.invalid/api/"), 42, "KEY0123456789abcdefKEY0123456789a",
            "SECRET456789abcdefSECRET45678901", new FixedClock());
        using var request = client.BuildRequest();

        Assert.Equal("https://translations.invalid/api/1/projects/42/translations", request.RequestUri!.AbsoluteUri);
        string Header(string name) => Assert.Single(request.Headers.GetValues(name));
        Assert.Equal("1700000000", Header("timestamp"));
        Assert.Equal(TranslationServiceClient.MD5Hash("1700000000SECRET456789abcdefSECRET45678901"), Header("dev_hash"));
        Assert.Equal(["en-US", "en-US.json"], [Header("locale"), Header("source_file_name")]);
        Assert.DoesNotContain(request.Headers.SelectMany(h => h.Value), v => v.Contains("SECRET", StringComparison.Ordinal));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", client.GetMD5Hash("abc"));
    }
}
