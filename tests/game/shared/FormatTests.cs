/*
 * Pins down the text, time, colour and name helpers by exact results, mostly at the limits where a
 * result changes form. The theories call pure conversions. The time test first sets the zone and
 * the moment on the Player's clock, because the helpers read the current time and the local day
 * from it, and the label test lets that player's time run to watch a count in progress.
 */
namespace Kestmoor.Game.Tests;

public sealed class FormatTests : GameTest
{
    /// <summary>
    /// A thousand itself stays whole and 1001 is the first to be shortened; likewise a million is
    /// still 1000K. Digits are cut, not rounded: -1999 gives -1.9K. In the Chinese form 123,456,789
    /// is 12.3 units of ten million.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(1000, "1000", "1000", "1,000")]
    [InlineData(1001, "1.0K", "1001", "1,001")]
    [InlineData(-1999, "-1.9K", "-1999", "-1,999")]
    [InlineData(10_000, "10K", "1万", "10,000")]
    [InlineData(1_000_000, "1000K", "100万", "1,000,000")]
    [InlineData(123_456_789, "123.4M", "12.3千万", "123,456,789")]
    [InlineData(30_000_000_000_000, "30000B", "3000百亿", "30,000,000,000,000")]
    public void Numbers_are_shortened_by_cutting_or_are_grouped(long number, string latin, string chinese, string grouped) =>
        Assert.Equal((latin, chinese, grouped), (number.NumShow(), number.NumShowChinese(), number.NumSplit()));

    /// <summary>
    /// 0.125 and -2.5 are exact in binary, so they are true ties. Zero drops its decimals, while 3
    /// keeps them.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(0.125, 2, "0.13")]
    [InlineData(-2.5, 0, "-3")]
    [InlineData(3, 1, "3.0")]
    public void Decimals_round_a_half_away_from_zero(double number, int places, string text) =>
        Assert.Equal(text, number.DotLeft(places));

    /// <summary>
    /// Units of zero are passed over: 86,405 is one day and 5 seconds. 33,696,000 seconds are 390
    /// days, read as 360 + 30; a year of 365 days would leave only 25. A negative duration carries
    /// its sign in both parts.
    /// </summary>
    [Theory]
    [InlineData(0, "0秒")]
    [InlineData(60, "1分钟")]
    [InlineData(3661, "1小时1分钟")]
    [InlineData(86_405, "1天5秒")]
    [InlineData(33_696_000, "1年1个月")]
    [InlineData(-90, "-1分钟-30秒")]
    public void A_duration_shows_its_two_largest_units(long seconds, string text) =>
        Assert.Equal(text, UtilsExtend.GetDay(seconds));

    [Fact]
    public void Unix_time_ignores_daylight_saving_while_days_and_dates_are_local()
    {
        // The rule's end date may not have a time of day, hence the Date of MaxValue.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), FirstOf(month: 4), FirstOf(month: 10));
        // Base offset 7 plus one summer hour makes 8 in June, the offset used for the moments
        // below.
        Player.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(7), "", "", "", [summer]));
        Player.Clock.SetUtcNow(new DateTimeOffset(2026, 6, 2, 0, 30, 0, 600, TimeSpan.FromHours(8)));
        var midnight = new DateTimeOffset(2026, 6, 2, 0, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();

        // The clock stands 1800.6 seconds after midnight, and the fraction counts up to 1801.
        Assert.Equal(midnight + 1801, UtilsExtend.CurTimeOfSeconds());
        // Half past midnight reads 12:30 because the hour is written on a twelve-hour clock.
        Assert.Equal("2026-06-02 12:30:00", UtilsExtend.TimeStampeToDateTimeString(midnight + 1800));
        long[] moments = [midnight, midnight + 1, midnight + 86_399, midnight + 86_400, midnight + 86_401];
        // Both midnights are outside today, so the day runs from its first second to 86,399.
        Assert.Equal([false, true, true, false, false], moments.Select(moment => UtilsExtend.checkIsToday(moment)));
        // The reference is 01:00 on 3 June. Moments of 2 June give 0 and those of 3 June give 1,
        // and a midnight counts with the day it closes, so the first moment gives -1.
        Assert.Equal([-1, 0, 0, 0, 1], moments.Select(moment => UtilsExtend.TimeGapDay(moment, midnight + 90_000)));

        static TimeZoneInfo.TransitionTime FirstOf(int month) =>
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, month, 1);
    }

    [Fact]
    public void A_counting_label_ends_on_the_exact_number()
    {
        var label = Screen.AddChild("gold").Add(new Label { Text = "1,000" });
        // This is 2^53 + 1, which a double cannot hold, so the final text has to come from the
        // long itself and not from an interpolated value.
        label.NumTo(9_007_199_254_740_993, 1);
        Player.Wait(0.5);
        Assert.InRange(label.Text.Length, 20, 21);
        Assert.NotEqual("9,007,199,254,740,993", label.Text);
        Player.Wait(0.5);
        Assert.Equal("9,007,199,254,740,993", label.Text);
    }

    [Fact]
    public void Texts_are_broken_joined_and_searched_for_digits()
    {
        // The first break comes after three characters, the next one after four more.
        Assert.Equal("abc\ndefg\nh", "abcdefgh".GapLine(3));
        // The leading comma of the first item is dropped from the joined text.
        Assert.Equal("a,{\"X\":1,\"Y\":2}", new object[] { ",a", new LogicSer.Vector2 { X = 1, Y = 2 } }.Format());
        Assert.Equal((23, 0), ("a2b3".FindDigit(), "icon".FindDigit()));
    }

    [Fact]
    public void Colours_survive_the_way_through_hexadecimal()
    {
        Assert.Equal("00A0E9FF", "00a0e9".HexToColor().ColorToHex());
        Assert.Equal(128 / 255f, "FFFFFF80".HexToColor().A);
        Assert.All(["FFFF", "FFFFFFF", "GGGGGG"], bad => Assert.Throws<FormatException>(() => bad.HexToColor()));
    }

    [Fact]
    public void Names_come_from_full_tables_without_repeats()
    {
        static (int, int) Lengths(string[] table) =>
            (table.Distinct().Count(name => name.Length == 1), table.Distinct().Count(name => name.Length == 2));
        string[][] tables = [UtilsExtend.firName, UtilsExtend.manSecond, UtilsExtend.womanSecond];
        // One- and two-character names add up to the table lengths below, 218 + 65 = 283 for the
        // first, which rules out repeats and names of another length.
        Assert.Equal([(218, 65), (118, 331), (96, 1348)], tables.Select(Lengths));
        Assert.Equal([283, 449, 1444], tables.Select(table => table.Length));

        var men = tables[0].SelectMany(surname => tables[1].Select(given => surname + given)).ToHashSet();
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Contains(UtilsExtend.RandomName(man: true), men));
    }
}
