/*
 * Checks how templates expand into nodes, by packing small XML pages and reading the opened
 * result. The constructor writes the shared styles before each case, since xUnit makes a new
 * instance for each. Load then adds the page, packs both and finds its root node; a mistake noted
 * by the packer fails the test inside Pack.
 */
namespace Kestmoor.Packer.Tests;

public sealed class TemplateTests : PackerTest
{
    public TemplateTests() => Source("templates/skin.xml", """
        <Styles>
          <Value name="alarm" is="#FF0000" />
          <Default name="Label" fontSize="11" />
          <Style name="button" size="200 70" param.text="?" param.tint="white">
            <With.Image color="$(tint)" />
            <Label name="Text" text="$(text)" fontSize="28" bold="true" />
          </Style>
          <Style name="danger" style="button" tint="$(alarm)" size="100 50" />
        </Styles>
        """);

    [Fact]
    public void Parameters_pass_through_nested_styles_and_the_user_has_the_last_word()
    {
        // Button b names the Text label that the style made, so only its bold changes and 28
        // stays. Its hint is a new child and takes the default size 11, and the single 80 sets
        // both axes.
        var page = Load("""
            <Node>
              <Button name="a" style="danger" text="删除" />
              <Button name="b" style="danger" tint="#0000FF" size="80">
                <Label name="Text" bold="false" />
                <Label name="hint" />
              </Button>
            </Node>
            """);

        Assert.Equal((new Vector2(100, 50), Color.Red, "删除", 28, true), Describe(page.Find("a")!));
        Assert.Equal((new Vector2(80), Color.Blue, "?", 28, false), Describe(page.Find("b")!));
        Assert.Equal(["Text", "hint"], page.Find("b")!.Children.Select(child => child.Name));
        Assert.Equal(11, page.Find("b/hint")!.Get<Label>()!.FontSize);

        static (Vector2, Color, string, float, bool) Describe(Node button)
        {
            var label = button.Find("Text")!.Get<Label>()!;
            return (button.Size, button.Get<Image>()!.Color, label.Text, label.FontSize, label.Bold);
        }
    }

    [Fact]
    public void Repeats_nest_and_an_include_takes_parameters()
    {
        Source("templates/a_p/cell.xml", """<Label param.text="" text="[$(text)]" />""");
        // Neither Repeat leaves a node of its own, so the four cells are direct children of the
        // page. The inner $(i) counts from 0.
        var page = Load("""
            <Node>
              <Repeat each="甲 乙" as="row">
                <Repeat count="2"><Include name="$(row)$(i)" template="a_p/cell" text="$(i)" /></Repeat>
              </Repeat>
            </Node>
            """);

        Assert.Equal(
            "甲0[0] 甲1[1] 乙0[0] 乙1[1]", string.Join(' ', page.Children.Select(cell => cell.Name + cell.Get<Label>()!.Text)));
    }

    /// <summary>
    /// The parent spans -100 to 100 and -50 to 50. Margins run left, top, right, bottom, so 1 2 3 4
    /// gives -99, 48, 97 and -46.
    /// </summary>
    [Theory]
    [InlineData("size='40 20'", -20, -10, 20, 10)]
    [InlineData("size='40 20' at='top-left' pos='5 -5'", -95, 25, -55, 45)]
    [InlineData("size='* 20' at='bottom' margin='10 0 30 0'", -90, -50, 70, -30)]
    [InlineData("size='*' margin='1 2 3 4' pivot='0 1'", -99, -46, 97, 48)]
    public void A_node_is_placed_from_its_corner_or_stretched_within_its_margins(
        string place, int left, int bottom, int right, int top)
    {
        var node = Load($"<Node size='200 100'><Node {place} /></Node>").Children[0];
        // Rect is relative to Position, so moving it gives edges that do not depend on the pivot.
        Assert.Equal(new Rect(new(left, bottom), new(right, top)), node.Rect.Move(node.Position));
    }

    private Node Load(string template)
    {
        Source("templates/a_p/Page.xml", template);
        return Pack().Open().Find<Node>("a_p/page")!;
    }
}
