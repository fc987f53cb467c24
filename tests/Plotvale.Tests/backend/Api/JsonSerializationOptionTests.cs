/*
 * Checks what becomes of JSON text or UTF-8 bytes that do not fit the requested type. Each test
 * feeds bad input to a JsonSerializationOption, then reads both the returned value and the log
 * line it left, through a capturing logger or through the engine log. A failed parse is expected
 * to give default(T) and one error rather than an exception.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.GameUser;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Backend.Api;

public sealed class JsonSerializationOptionTests
{
    private readonly CapturingLogger _logger = new();

    [Fact]
    public void Text_that_is_not_json_gives_the_default_and_one_tagged_error()
    {
        var option = new JsonSerializationOption(_logger);

        Assert.Null(option.Deserialize<GameUserDto>("not json"));
        // A value type has no null, so the default is 0, and the report names the runtime type,
        // Int32.
        Assert.Equal(0, option.Deserialize<int>("not json"));

        Assert.Equal(2, _logger.Lines.Count);
        var (level, tag, message) = _logger.Lines[0];
        Assert.Equal(LogLevel.Error, level);
        Assert.Equal("Json Conversion", tag);
        Assert.StartsWith("Could not parse response to GameUserDto [Exception Message]:", message);
        Assert.EndsWith("[Response Received] not json)", message);
        Assert.StartsWith("Could not parse response to Int32 ", _logger.Lines[1].Message);

        // The clients read from the answer's bytes: same outcome, same report.
        Assert.Null(option.Deserialize<GameUserDto>("not json"u8));
        Assert.Equal(message, _logger.Lines[2].Message);
        Assert.Equal("a", option.Deserialize<GameUserDto>("""{"_id":"a"}"""u8)!.ID);
    }

    [Fact]
    public void A_member_of_the_wrong_type_spoils_the_whole_record()
    {
        var option = new JsonSerializationOption(_logger);

        // The readable _id is dropped along with the bad level, so callers get null and not a
        // half-filled record.
        Assert.Null(option.Deserialize<GameUserDto>("""{"_id":"a","level":"high"}"""));
        Assert.Single(_logger.Messages("Json Conversion"));
    }

    [Fact]
    public void Without_a_logger_argument_errors_go_to_the_engine_log()
    {
        var lines = new List<LogEntry>();
        void Capture(LogEntry e) => lines.Add(e);
        // MessageLogged is static and outlives this test, hence the removal in finally.
        Log.MessageLogged += Capture;
        try
        {
            new JsonSerializationOption().Deserialize<GameUserDto>("{");
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Json Conversion: Could not parse response to GameUserDto", line.Message);
        Assert.Equal("application/json", new JsonSerializationOption().ContentType);
    }
}
