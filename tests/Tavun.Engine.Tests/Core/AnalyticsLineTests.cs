/*
 * Compares Analytics.Line with what JsonSerializer writes for an anonymous object of the same
 * name, values, frame and time. Each test builds an event, has Line write it through an
 * ArrayBufferWriter, and holds the returned string against the serializer's.
 */
using System.Buffers;
using System.Text.Json;
using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>The analytics log line keeps the exact bytes the serializer wrote for the same event.</summary>
public sealed class AnalyticsLineTests
{
    /// <summary>
    /// Fractions of a second with seven digits, with trailing zeros and with none, since the
    /// serializer drops trailing zeros: 47.1200000 is written as 47.12.
    /// </summary>
    public static TheoryData<string, long> Times => new()
    {
        { "2026-12-24T04:22:47.1234567Z", 0 },
        { "2026-12-24T04:22:47.1200000Z", 7 },
        { "2026-01-01T00:00:00.0000000Z", 123_456_789_012 },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_line_is_byte_for_byte_the_serializers(string when, long frame)
    {
        // RoundtripKind keeps the time as UTC; otherwise Parse would turn it into local time and
        // lose the Z.
        var time = DateTime.Parse(when, null, System.Globalization.DateTimeStyles.RoundtripKind);
        var values = new Dictionary<string, object>
        {
            ["2_Flamingo"] = 1,
            ["tutorial_id"] = " Tutorial_three",
            ["Tutorial_Death_Area "] = "a \"quoted\" <b>&'+` back\\slash\ttab\nline \u0001 é ü 中 😀",
            ["big"] = long.MaxValue,
            ["negative"] = -42,
            ["on"] = true,
            ["ratio"] = 0.1,
            ["third"] = 1f / 3f,
            ["é <key> \"q\""] = "",
        };

        string expected = JsonSerializer.Serialize(new { name = "Death_Event <\"x\">", values, frame, time });
        // Starting at 16 bytes, the buffer has to grow while the line is written.
        string line = Analytics.Line(new ArrayBufferWriter<byte>(16), "Death_Event <\"x\">", values, frame, time);

        Assert.Equal(expected, line);
    }

    [Fact]
    public void A_reused_buffer_holds_nothing_of_the_line_before()
    {
        var buffer = new ArrayBufferWriter<byte>(16);
        var time = new DateTime(2026, 12, 24, 4, 0, 0, DateTimeKind.Utc);
        // The longer line goes first, so leftovers would show in the shorter second one.
        Analytics.Line(buffer, "level_start", new Dictionary<string, object> { ["a long key of the first event"] = 123456 }, 1, time);
        string second = Analytics.Line(buffer, "ad", new Dictionary<string, object>(), 2, time);

        Assert.Equal(JsonSerializer.Serialize(new { name = "ad", values = new Dictionary<string, object>(), frame = 2L, time }), second);
    }
}
