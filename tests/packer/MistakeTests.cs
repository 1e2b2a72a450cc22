/*
 * Checks that a mistake in a content source is reported once, with its file and line, and that
 * nothing is packed. The first test packs within the test's process and reads the packer's
 * Mistakes; the second runs the packer as a program and reads its error output and exit code.
 * Source writes a file below the content folder, which is where the reported paths point.
 */
using System.Diagnostics;

namespace Kestmoor.Packer.Tests;

public sealed class MistakeTests : PackerTest
{
    private const string Page = "templates/a_p/page.xml";
    private const string Art = "art/a_p/things.art";

    [Theory]
    [InlineData(Page, "<Node>\n<Lable />\n</Node>", 2, "unknown element <Lable>")]
    [InlineData(Page, "<Node>\n<With.Stage />\n</Node>", 2, "unknown element <With.Stage>")]
    [InlineData(Page, "<Node>\n<Node style='fancy' />\n</Node>", 2, "unknown style \"fancy\"")]
    [InlineData(Page, "<Image\nname='a'\nsprite='a_p/none' />", 3, "unknown sprite \"a_p/none\"")]
    [InlineData(Page, "<Node>\n<Script class='Page' />\n</Node>", 2, "unknown script \"Page\"")]
    [InlineData(Page, "<Label\nfontSise='3' />", 2, "Label has no setting \"fontSise\"")]
    [InlineData(Page, "<Node\ntext='3' />", 2, "no attribute \"text\"")]
    [InlineData(Page, "<Node\nsize='1 wide' />", 2, "\"wide\" is not a number")]
    [InlineData(Page, "<Label\nalign='7' />", 2, "not one of TopLeft")]
    [InlineData(Page, "<Toggle\nwhenOn='on' />", 2, "no node at \"on\"")]
    [InlineData(Page, "<Label\ntext='$(who)' />", 2, "unknown variable $(who)")]
    [InlineData(Page, "<Node>\n<Include template='a_p/page' />\n</Node>", 2, "contains itself")]
    [InlineData(Page, "<Node>\n<Repeat />\n</Node>", 2, "<Repeat> needs")]
    [InlineData(Page, "<Node>\n<Label>\n</Node>", 3, "Label")]
    [InlineData("templates/pages/page.xml", "<Node />", 1, "a bundle's folder")]
    [InlineData(Art, "# Swords\n\na 9x9 : icon no-such-shape red", 3, "unknown shape \"no-such-shape\"")]
    [InlineData(Art, "a 9x9 : box red\nb 9x9 :\n  box mithril", 2, "unknown material or colour \"mithril\"")]
    [InlineData(Art, "a 9x9 : box red radios=3", 1, "\"radios\" means nothing here")]
    [InlineData(Art, "a 9x9 : blob red", 1, "unknown layer or ornament \"blob\"")]
    [InlineData(Art, "a 9x9 : box red\nA 9x9 : box red", 2, "defined twice")]
    [InlineData(Art, "$(a) 9x9 for.a=x,y for.b=red : box $(b)", 1, "the same length")]
    [InlineData(Art, "a 9x9", 1, "the layers are missing")]
    [InlineData("sounds/a_p/all.sound", "\nding : bell H5", 2, "\"H5\" is not a number")]
    [InlineData("maps/wood.map", ". open 335533\nrows\n..\n.?", 4, "\"?\" is not in the legend")]
    [InlineData("maps/wood.map", "T blocked on=.\n. open 335533\nrows\nT", 1, "no line above defines the symbol")]
    [InlineData("maps/wood.map", "\nT blocked 335533 a_p/oak\nrows\nT", 2, "unknown sprite \"a_p/oak\"")]
    public void A_mistake_is_refused_with_its_file_and_line(string path, string text, int line, string problem)
    {
        Source(path, text);
        var packer = NewPacker();

        Assert.Null(packer.Pack());
        // One mistake must not bring others after it, so exactly one entry is expected.
        var mistake = Assert.Single(packer.Mistakes);
        Assert.Equal($"{Folder["content/" + path]}({line})", mistake.Origin);
        Assert.Contains(problem, mistake.Problem);
    }

    [Fact]
    public void A_mistake_in_a_style_points_to_the_style_once_and_fails_the_build_step()
    {
        // Two templates use the faulty style, so a report for each use would give two lines and
        // name the wrong files.
        Source("templates/skin.xml", "<Styles>\n<Style name='title' color='goldd' />\n</Styles>");
        Source("templates/a_p/one.xml", "<Label style='title' />");
        Source("templates/a_p/two.xml", "<Label style='title' />");

        var program = Path.Combine(Folders.ProgramOf("Kestmoor.Packer"), "Kestmoor.Packer.dll");
        string[] arguments = [program, "pack", "--out=" + Folder["out"], "--key=" + Folder["key.pem"], Folder["content"]];
        using var packer = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        // The output is read to its end before the wait, since a program that fills the pipe would
        // otherwise block and never exit.
        var errors = packer.StandardError.ReadToEnd();
        packer.WaitForExit();

        // This is the form in which MSBuild recognises a tool's errors, with file and line.
        Assert.Equal($"{Folder["content/templates/skin.xml"]}(2): error PACK: color: \"goldd\" is not a colour", errors.Trim());
        Assert.Equal(1, packer.ExitCode);
        Assert.False(Directory.Exists(Folder["out"]));
    }
}
