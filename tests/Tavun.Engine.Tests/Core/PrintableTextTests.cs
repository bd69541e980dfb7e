using Tavun.Engine.Core;
using Xunit;

namespace Tavun.Engine.Tests.Core;

/// <summary>Outside text echoed in a log line: one line, nothing a terminal acts on, a long text cut with its length.</summary>
public sealed class PrintableTextTests
{
    [Theory]
    [InlineData("plain", 200, "plain")]
    [InlineData("a\nforged line", 200, "a\\u000aforged line")]
    [InlineData("red \u001b[31m!\r", 200, "red \\u001b[31m!\\u000d")]
    [InlineData("lion \ud83e\udd81 ok", 200, "lion \ud83e\udd81 ok")]
    [InlineData("sep\u2028\u0085", 200, "sep\\u2028\\u0085")]
    [InlineData("abcdefghij", 4, "abcd… (10 characters)")]
    [InlineData("ab\ud83e\udd81", 3, "ab\\ud83e… (4 characters)")]
    public void Controls_and_lone_surrogates_are_escaped_and_a_long_text_cut(string text, int max, string expected) =>
        Assert.Equal(expected, PrintableText.Of(text, max));

    // Built here: a test runner's own serialisation would not carry a lone surrogate through.
    [Fact]
    public void A_lone_surrogate_is_escaped() =>
        Assert.Equal("x\\ud800y\\udc00", PrintableText.Of("x" + (char)0xD800 + "y" + (char)0xDC00));
}
