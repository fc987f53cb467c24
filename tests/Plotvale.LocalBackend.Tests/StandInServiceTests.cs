/*
 * Checks the smaller services around the game backend: language files, geolocation, pictures and
 * sponsor videos. Each test starts its own backend, takes the service's address from the server
 * and looks at the status, media type or shape of the answer. The requests pass no token, so these
 * services must answer a client that has not signed in.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class StandInServiceTests
{
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("es-ES", "Error")]
    [InlineData("pt-BR", "Erro")]
    [InlineData("it", "Errore")]
    [InlineData("fr", "Erreur")]
    [InlineData("de", "Fehler")]
    [InlineData("ja", "エラー")]
    [InlineData("ko", "오류")]
    public async Task KeysServerAnswersEachLanguageFileUnderAnyStamp(string file, string expectedText)
    {
        await using var backend = await TestBackend.StartAsync();

        var keys = await backend.GetJsonAsync($"{backend.Server.KeysUrl}/{backend.Options.KeysVersionDate}/{file}.json", null);

        Assert.True(keys.TryGetProperty("logIn_title_error", out var title));
        // The English file is recognised by its name for the language, the others by their error
        // title. Contains leaves room for a longer title around the word.
        Assert.Contains(expectedText, file == "en-US" ? keys.GetProperty("language_english").GetString() : title.GetString());
        Assert.Equal(JsonValueKind.String, keys.GetProperty("logIn_txt_error_s_401").ValueKind);
    }

    /// <summary>
    /// One path names a language that is not served; the other hides a step to the parent folder
    /// behind an escaped slash, so it arrives as a file name.
    /// </summary>
    [Theory]
    [InlineData("/2026-01-01T00:00:00Z/xx.json")]
    [InlineData("/2026-01-01T00:00:00Z/..%2Fsecret.json")]
    public async Task KeysServerRefusesOtherFiles(string path)
    {
        await using var backend = await TestBackend.StartAsync();

        using var response = await backend.SendAsync(HttpMethod.Get, backend.Server.KeysUrl + path, null);

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    [Fact]
    public async Task GeolocationAnswersTheConfiguredPositionAsLatitudeCommaLongitude()
    {
        await using var backend = await TestBackend.StartAsync(o =>
        {
            o.GeoLatitude = 40.4168;
            o.GeoLongitude = -3.7038;
        });

        var location = await backend.GetJsonAsync(backend.Server.GeolocationUrl, null);

        // Latitude comes first, with decimal points and no space. Formatting with a culture that
        // writes decimal commas would make the pair unreadable.
        Assert.Equal("40.4168,-3.7038", location.GetProperty("loc").GetString());
        // GetProperty throws when a key is missing, so this proves each is present as well as
        // being a string.
        foreach (var key in new[] { "ip", "hostname", "city", "region", "country", "org", "postal", "timezone", "readme" })
            Assert.Equal(JsonValueKind.String, location.GetProperty(key).ValueKind);
    }

    [Fact]
    public async Task PictureUrlsAnswerAPngImage()
    {
        await using var backend = await TestBackend.StartAsync();

        using var response = await backend.SendAsync(HttpMethod.Get, backend.Server.PicturesUrl + "/img/usr-default.png", null);
        var bytes = await response.Content.ReadAsByteArrayAsync();

        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        // A PNG file starts with byte 137 followed by the letters PNG, so the content is checked
        // and not just the header.
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, bytes[..4]);
    }

    [Fact]
    public async Task TheTwoSponsorVideosAreServedAsMp4AndNothingElseBesideThem()
    {
        await using var backend = await TestBackend.StartAsync();

        foreach (var index in new[] { 0, 1 })
        {
            using var response = await backend.SendAsync(HttpMethod.Get, backend.Server.SponsorVideoUrl(index), null);
            var bytes = await response.Content.ReadAsByteArrayAsync();
            // An MP4 file opens with a four-byte box size and then the box type, which is why
            // "ftyp" is looked for at offset 4.
            Assert.Equal(("video/mp4", "ftyp"), (response.Content.Headers.ContentType?.MediaType, System.Text.Encoding.ASCII.GetString(bytes, 4, 4)));
            Assert.InRange(bytes.Length, 1_000, 200_000);
        }
        // Only the index in the address changes, so the refusal concerns the missing third video
        // and not a malformed path.
        using var other = await backend.SendAsync(HttpMethod.Get, backend.Server.SponsorVideoUrl(0).Replace("video0", "video2"), null);
        Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
    }
}
