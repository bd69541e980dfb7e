using System.Text;
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>What the face is handed to draw: letters it has, and nothing for the ones it has not.</summary>
public class FontTextTests
{
    [Theory]
    [InlineData("Réveillez-vous, Tavun ! Ça va ?", "Réveillez-vous, Tavun ! Ça va ?")]
    [InlineData("Simba \U0001F981 ameamka \u2728", "Simba  ameamka ")]
    [InlineData("\u200FTavun\u200E \u202Bشجاع\u202C", "Tavun ")]
    [InlineData("«Kiosk» – “Angaza” …", "«Kiosk» – “Angaza” …")]
    [InlineData("lone \uD83D half", "lone  half")]
    [InlineData("", "")]
    public void Codepoints_the_face_lacks_are_left_out_rather_than_drawn_as_question_marks(string text, string drawn)
    {
        var buffer = new byte[Encoding.UTF8.GetMaxByteCount(text.Length) + 1];
        var length = FontText.EncodeDrawable(text, buffer);

        Assert.Equal(drawn, Encoding.UTF8.GetString(buffer, 0, length));
        Assert.Equal(0, buffer[length]);
    }
}
