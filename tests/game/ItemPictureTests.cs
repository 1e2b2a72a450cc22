/*
 * Checks that item pictures match the cells the items take up, and that the pictures of job steps
 * are square.
 */
namespace Kestmoor.Game.Tests;

public sealed class ItemPictureTests : GameTest
{
    private const int UnitsPerCell = 72;

    [Fact]
    public void Every_item_has_a_picture_of_its_footprint_and_every_job_step_a_square_head()
    {
        var items = Stage.Bundles.Find<Atlas>("item_p/item")!;
        Assert.All(ConfigManager.GetConfigList<PlanTable.Item>()!, item =>
        {
            // A block of "2#3" is two cells by three, so its picture must measure 144 by 216. A
            // missing picture gives null and fails too.
            var cells = Array.ConvertAll(item.Block.Split('#'), int.Parse);
            Assert.Equal(new Vector2(cells[0], cells[1]) * UnitsPerCell, items.Find(item.Looks)?.Size);
        });

        var heads = Stage.Bundles.Find<Atlas>("mon_p/mon")!;
        Assert.All(
            ConfigManager.GetConfigList<Reincarnation>()!,
            step => Assert.True(heads.Find(step.Pic) is { } head && head.Size.X == head.Size.Y, step.Pic));
    }
}
