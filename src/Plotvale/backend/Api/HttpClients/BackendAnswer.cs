using System.Text;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>What came back for one request: status, reason phrase and the raw body.</summary>
internal sealed record BackendAnswer(int Status, string Reason, byte[] Body)
{
    public bool IsSuccess => HttpStatus.IsSuccess(Status);

    /// <summary>The body as UTF-8 text; a leading byte-order mark is dropped so JSON still reads.</summary>
    public string Text
    {
        get
        {
            var span = Body.AsSpan();
            if (span.StartsWith(Encoding.UTF8.Preamble))
                span = span[Encoding.UTF8.Preamble.Length..];
            return Encoding.UTF8.GetString(span);
        }
    }
}
