namespace Kestmoor.Engine;

/// <summary>Shows nothing, but stops the pointer over the node's rectangle.</summary>
public sealed class HitArea() : Graphic(hittable: true)
{
    internal override bool Paints => false;
}
