using System.Text;

namespace Plotvale.Scripts.Backend.Api.HttpClients;

/// <summary>What came back for one request: status, reason phrase and the raw body.</summary>
internal sealed record BackendAnswer(int Status, string Reason, byte[] Body)
{
    public bool IsSuccess => HttpStatus.IsSuccess(Status);

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Utf8);

    /// <summary>The body's UTF-8 bytes without a leading byte-order mark, so JSON still reads.</summary>
    public ReadOnlySpan<byte> Utf8
    {
        get
        {
            var span = Body.AsSpan();
            return span.StartsWith(Encoding.UTF8.Preamble) ? span[Encoding.UTF8.Preamble.Length..] : span;
        }
    }
}
