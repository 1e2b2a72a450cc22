/*
 * Checks the two pure functions that keep the count dialog's number between one and its bound.
 */
namespace Kestmoor.Game.Tests;

public sealed class CountPageTests
{
    /// <summary>
    /// The last text is too large for a long, so it gives 1 like "abc", not the bound of 10. A
    /// bound of 0 still gives 1.
    /// </summary>
    [Theory]
    [InlineData("abc", 10, 1)]
    [InlineData("0", 10, 1)]
    [InlineData("-3", 10, 1)]
    [InlineData("999", 10, 10)]
    [InlineData("7", 10, 7)]
    [InlineData("5", 0, 1)]
    [InlineData("99999999999999999999", 10, 1)]
    public void A_typed_count_is_kept_between_one_and_the_bound(string typed, long bound, long shown) =>
        Assert.Equal(shown, CountPage.Clamp(typed, bound));

    [Theory]
    [InlineData(125, 70, 70)]
    [InlineData(5, 2, 2)]
    [InlineData(0, 30, 1)]
    [InlineData(15, 30, 15)]
    public void The_dialog_never_starts_above_its_bound(long start, long bound, long shown) =>
        Assert.Equal(shown, CountPage.StartValue(start, bound));
}
