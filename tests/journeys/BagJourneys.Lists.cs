using System.Globalization;
using Kestmoor.Servers;

namespace Kestmoor.Journeys.Tests;

// Lists that a reply or a tab refills while they stand scrolled down keep showing their rows where the player left them.
public sealed partial class BagJourneys
{
    private const int Gems = 80;

    // The place on the materials tab of the recipe whose equipment input is any piece.
    private static readonly int AnyPieceRecipe = Rows.All<PlanTable.Synthesis>().Where(row => row.Fenlei == 1).ToList()
        .FindIndex(row => row.Deduct1.StartsWith("-1#", StringComparison.Ordinal));

    private static readonly PlanTable.Item[] Materials = [.. Rows.All<PlanTable.Item>().Where(row => row.StorageType == 1)];

    [Fact]
    public void The_gem_tab_shows_its_recipes_after_the_materials_were_scrolled_down()
    {
        using var game = GameJourney.Enter(role => role.Info.Level = 10);
        InTown(game);
        WalkTo(game, 6, 18).Tap(game.PointOfText("合成师青萝") - new Vector2(0, 70)).Shows("配方合成");
        game.Tap("btnAllCombine").Shows("材料");

        // On the way down: the recipe that takes any piece of equipment shows that input with the others.
        ScrollTo(game, "List", AnyPieceRecipe);
        game.Screenshot("combine-any-piece");
        game.Wheel("List/Viewport", 40);
        Assert.False(InView(game, "List", 0));

        // The gems are more than the materials, so the view stays where it stood.
        game.TapText("宝石").Shows("一键合成宝石");
        var shown = RowsInView(game, "List");
        Assert.NotEmpty(shown);
        Assert.DoesNotContain(0, shown);
        game.Screenshot("combine-gems-scrolled");
    }

    [Fact]
    public void The_storage_bag_list_scrolled_to_its_end_keeps_its_rows_after_a_put_in_and_a_take_out()
    {
        using var game = GameJourney.Enter(role =>
        {
            role.Info.Package.PackSize = 2;
            for (var i = 0; i < Gems; i++)
                role.Give(new Goods(Gem + i, 1));
        });
        InTown(game);
        WalkTo(game, 5, 17).Tap(game.PointOfText("仓库管家") - new Vector2(0, 70)).Shows("临时仓库");
        var last = Gems / 8 - 1;
        ScrollTo(game, "package", last);

        var bagItems = game.Saved.Bag.Items.Count;
        game.Tap($"package/Viewport/Content/item_{last}/7").Until(() => Stored(game).Count == 1, "a gem stored");
        game.Until(() => InView(game, "package", last), "the last row after the put-in");

        game.Tap(StorageCell(game, 0, 0)).TapText("取出").Until(() => Stored(game).Count == 0, "the gem taken out");
        game.Until(() => InView(game, "package", last) && game.Saved.Bag.Items.Count == bagItems, "the last row after the take-out");
        game.Screenshot("storage-bag-scrolled");
    }

    [Fact]
    public void The_material_storage_scrolled_to_its_end_is_not_blank_after_putting_all_in()
    {
        using var game = GameJourney.Enter(role => role.Give(new Goods(Materials[^1].Id, 5)));
        InTown(game);
        WalkTo(game, 5, 17).Tap(game.PointOfText("仓库管家") - new Vector2(0, 70)).Shows("临时仓库");
        game.TapText("材料仓库").Shows("一键存入");
        var last = (Materials.Length + 1) / 2 - 1;
        ScrollTo(game, "page", last);
        var shown = RowsInView(game, "page");

        game.TapText("一键存入").Until(() => game.Saved.Info.Package.MaterialStorage.GetValueOrDefault(Materials[^1].Id) == 5, "the last kind stored");
        game.Shows("5/100");
        Assert.Equal(shown, RowsInView(game, "page"));
        game.Screenshot("material-storage-scrolled");
    }

    /// <summary>Turns the wheel over a list until a row comes into view.</summary>
    private static void ScrollTo(GameJourney game, string list, int row)
    {
        for (var turn = 0; turn < 20 && !InView(game, list, row); turn++)
            game.Wheel($"{list}/Viewport", 10);
        Assert.True(InView(game, list, row), $"the row {row} of {list} is not in view");
    }

    /// <summary>The rows of a list that are shown at least partly inside its view, in order.</summary>
    private static List<int> RowsInView(GameJourney game, string list)
    {
        var view = game.Find($"{list}/Viewport");
        return [.. view.Find("Content")!.Children
            .Where(row => row.ActiveInScene && row.Name.StartsWith("item_", StringComparison.Ordinal) && Overlaps(row, view))
            .Select(row => int.Parse(row.Name["item_".Length..], CultureInfo.InvariantCulture))
            .Order()];
    }

    private static bool InView(GameJourney game, string list, int row) => RowsInView(game, list).Contains(row);

    private static bool Overlaps(Node row, Node view)
    {
        var (a, b) = (row.Rect.Transform(row.GlobalMatrix), view.Rect.Transform(view.GlobalMatrix));
        return a.Max.Y > b.Min.Y + 1 && a.Min.Y < b.Max.Y - 1;
    }
}
