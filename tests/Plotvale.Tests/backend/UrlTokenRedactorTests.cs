/*
 * Checks how UrlTokenRedactor masks token values in text: the name keeps its casing, later
 * parameters survive, and an empty value or a token outside an address stays as it was.
 */
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Testing;

namespace Plotvale.Tests.Backend;

[Collection(PureTests.Name)]
public sealed class UrlTokenRedactorTests
{
    [Theory]
    [InlineData("connecting to ws://127.0.0.1:1/ws?token=abc.DEF-123", "connecting to ws://127.0.0.1:1/ws?token=***")]
    [InlineData("wss://h/ws?x=1&token=abc&y=2", "wss://h/ws?x=1&token=***&y=2")]
    [InlineData("wss://h/ws?Token=abc", "wss://h/ws?Token=***")]
    [InlineData("refused ws://h/ws?token=", "refused ws://h/ws?token=")]
    [InlineData("no address here, token=abc", "no address here, token=abc")]
    public void Token_query_values_are_hidden(string line, string expected) => Assert.Equal(expected, UrlTokenRedactor.Redact(line));
}
