/*
 * Pins the edges of the success rule: 200 to 299 pass, 199 and 300 fail, and 304 is accepted
 * although 305 and 0 are not.
 */
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Testing;

namespace Plotvale.Tests.Backend.Api;

[Collection(PureTests.Name)]
public sealed class ResponseTests
{
    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(299, true)]
    [InlineData(304, true)]
    [InlineData(199, false)]
    [InlineData(300, false)]
    [InlineData(305, false)]
    [InlineData(0, false)]
    public void Success_statuses_are_2xx_and_304(int status, bool ok) => Assert.Equal(ok, HttpStatus.IsSuccess(status));
}
