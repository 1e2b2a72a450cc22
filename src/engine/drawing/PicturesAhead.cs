namespace Kestmoor.Engine;

/// <summary>
/// Begins on the pool the decodes of the pictures under a node about to be shown, as a page's are when it is made or opened,
/// so that its first frame finds them decoded rather than beginning them itself and waiting.
/// </summary>
public static class PicturesAhead
{
    // A frame that draws one new picture alone decodes it on the spot, as it would without this.
    private const int Fewest = 2;

    // At most so many decodes wait for a frame to take them.
    private const int MostWaiting = 256;

    // The decodes begun that the next frame has not yet looked at; that frame lets go of those it did not take. There is one
    // stage at a time, and its frames are drawn where its pages are opened, but a test may await a decode in between.
    private static readonly List<Sprite> waiting = [];

    // The tick in which those decodes were begun: a stage that ticks on and draws nothing, as a hidden window's does, lets
    // them go at the next page it opens rather than hold every page's pixels.
    private static long begunIn;

    /// <summary>
    /// Begins the decodes of the pictures never drawn in the active graphics under the node, the node itself counted active
    /// whether it is or not: a page is made under a parent that is switched on only after. JPEGs are left to the frame, which
    /// decodes them at the density that it draws them at.
    /// </summary>
    public static void Decode(Node root)
    {
        List<Sprite> found = [];
        Collect(root, found);
        if (found.Count < Fewest)
            return;

        lock (waiting)
        {
            var tick = Stage.Current.Frame;
            if (begunIn != tick)
                LetGo();
            begunIn = tick;
            foreach (var sprite in found)
            {
                if (waiting.Count >= MostWaiting)
                    break;
                if (sprite.StartDecoding())
                    waiting.Add(sprite);
            }
        }
    }

    /// <summary>Hands the decodes begun ahead to the frame about to be drawn, which lets go of those it leaves.</summary>
    internal static void HandTo(List<Sprite> decoding)
    {
        lock (waiting)
        {
            decoding.AddRange(waiting);
            waiting.Clear();
        }
    }

    /// <summary>Lets go of the decodes that wait, for a stage that ends before it draws them.</summary>
    internal static void Forget()
    {
        lock (waiting)
            LetGo();
    }

    private static void LetGo()
    {
        foreach (var sprite in waiting)
            sprite.ForgetDecoding();
        waiting.Clear();
    }

    private static void Collect(Node node, List<Sprite> found)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, Alpha: > 0, Picture: { NeverDrawn: true, IsPhoto: false } sprite })
                found.Add(sprite);
        }

        foreach (var child in node.Children)
        {
            if (child.Active)
                Collect(child, found);
        }
    }
}
