/*
 * Tests rich text from markup to lines: RichText.Parse turns tags into styled spans, and
 * TextLayout breaks those spans to a width. Label then measures the result.
 */
namespace Kestmoor.Engine.Tests;

public sealed class TextTests : StageTest
{
    private static readonly TextStyle plain = new(20);

    /// <summary>
    /// An empty colour keeps the outer one, tags may close out of order, a stray closing tag
    /// vanishes, an unknown tag stays as text, and a size is capped at 400.
    /// </summary>
    [Theory]
    [InlineData("<color=#f00><size=25><b>\n甲</b></size>乙</color>丙", "\n甲:25 bold red|乙:20 red|丙:20")]
    [InlineData("<color=#FF0000>甲<color=0000ffff>乙</color>丙", "甲:20 red|乙:20 blue|丙:20 red")]
    [InlineData("<color=#f00><color=>甲</color>乙</color>", "甲:20 red|乙:20 red")]
    [InlineData("<b><size=30>甲</b>乙</size>丙</color>", "甲:30 bold|乙:30|丙:20")]
    [InlineData("1<2 <i>甲</i> <size=big> <<b>乙", "1<2 <i>甲</i> <size=big> <:20|乙:20 bold")]
    [InlineData("<size=99999>甲", "甲:400")]
    public void Tags_nest_and_anything_else_is_text(string markup, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(markup, plain)));

    [Fact]
    public void A_strangers_text_cannot_open_or_close_a_tag()
    {
        const string forged = "</color><size=99>系统";
        Assert.Equal($"{forged}:20 red", Describe(RichText.Parse($"<color=#f00>{RichText.Escape(forged)}</color>", plain)));
    }

    /// <summary>
    /// At size 20 a line of 100 holds five Chinese characters. A comma may not begin a line, so 五
    /// moves down with it; a number moves whole unless it is longer than a line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三四五|六七")]
    [InlineData("一二三四五，六", "一二三四|五，六")]
    [InlineData("一二三四（五）", "一二三四|（五）")]
    [InlineData("一二三四12345", "一二三四|12345")]
    [InlineData("star shard lamp", "star shard|lamp")]
    [InlineData("1234567890123", "123456789|0123")]
    [InlineData("甲\r\n\n乙\n", "甲||乙")]
    [InlineData("一二<size=40>三四</size>五", "一二三|四五")]
    public void Lines_break_by_the_rules_of_Chinese(string markup, string lines) =>
        Assert.Equal(lines, string.Join('|', new TextLayout(RichText.Parse(markup, plain), width: 100).Lines));

    [Fact]
    public void A_label_measures_each_line_by_its_largest_text_and_tabs_by_their_stops()
    {
        // The first line is 20 + 40 = 60 wide. A line is 1.3 times its largest text high: 52, 52
        // and 26.
        var label = Box("label").Add(new Label { FontSize = 20, Text = "甲<size=40>乙\n丙</size>\n丁\t戊" });
        AssertNear(new(60, 52 + 52 + 26), new(label.PreferredWidth, label.PreferredHeight));

        (label.Text, label.Shrink) = ("一二三四五六七八", true);
        Assert.InRange(label.TextRect.Width, 90, 100);
        Assert.Equal(160, label.PreferredWidth, 0.01f);
    }

    /// <summary>
    /// A style without a colour adds nothing.
    /// </summary>
    private static string Describe(List<TextSpan> spans) => string.Join('|', spans.Select(span =>
        $"{span.Text}:{span.Style.Size}{(span.Style.Bold ? " bold" : "")}"
        + (span.Style.Color == Color.Red ? " red" : span.Style.Color == Color.Blue ? " blue" : $"{span.Style.Color}")));
}
