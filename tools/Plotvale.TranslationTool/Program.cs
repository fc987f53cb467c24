/*
 * Reads the service settings from environment variables, makes one translations request and prints
 * the outcome. A setting that is unset or empty stops the run with exit code 2.
 */
using Plotvale.TranslationTool;

// dotnet run --project tools/Plotvale.TranslationTool
// Reads PLOTVALE_TRANSLATIONS_URL, PLOTVALE_TRANSLATIONS_PROJECT, PLOTVALE_TRANSLATIONS_KEY and PLOTVALE_TRANSLATIONS_SECRET.
string Setting(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value
    ? value
    : throw new InvalidOperationException(name + " is not set");

try
{
    var baseAddress = new Uri(Setting("PLOTVALE_TRANSLATIONS_URL"));
    if (baseAddress.Scheme != Uri.UriSchemeHttps)
        throw new InvalidOperationException("PLOTVALE_TRANSLATIONS_URL must be an https address");
    // Text that is no number raises FormatException and one beyond long raises OverflowException;
    // both end in exit code 2.
    var project = long.Parse(Setting("PLOTVALE_TRANSLATIONS_PROJECT"), System.Globalization.CultureInfo.InvariantCulture);
    using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
    var client = new TranslationServiceClient(http, baseAddress, project, Setting("PLOTVALE_TRANSLATIONS_KEY"),
        Setting("PLOTVALE_TRANSLATIONS_SECRET"), TimeProvider.System);
    await client.GetJson(Console.Out);
    // Also reached after an HTTP error status or a time-out, because GetJson writes those to the
    // console instead of throwing.
    return 0;
}
catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException or UriFormatException)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}
