namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    private static Camera MainCamera => Stage.Current.Camera;

    /// <summary>Tells whether the node is on the screen rather than in the world.</summary>
    public static bool IsOnScreen(this Node node) => node.GetAbove<ScreenRoot>() is not null;

    /// <summary>
    /// Returns the pointer's place in the space of a node, be that on the screen or in the world; the node tells which, so no
    /// camera is named.
    /// </summary>
    public static Vector2 CurClickPosition(this Node parent) => FromScreen(parent, Stage.Current.Pointer.Position);

    /// <summary>Returns the field that has the keyboard, or else the control that took the last press, or null.</summary>
    public static Node? GetClickObj() =>
        Stage.Current.Keyboard.Focus?.Node ?? Stage.Current.Pointer.LastPressed?.GetAbove<Control>()?.Node;

    /// <summary>Tells whether two nodes are no further apart on the screen than when their corners meet.</summary>
    public static bool CheckInRange(this Node self, Node other) =>
        Vector2.Distance(ScreenPoint(self), ScreenPoint(other)) <= ((self.Size + other.Size) / 2).Length();

    /// <summary>Tells whether the node's position lies inside the view, and not on its edge, measured on the screen.</summary>
    public static bool CheckIsInCarmera(this Node transform) =>
        Vector2.LessThanAll(Vector2.Abs(ScreenPoint(transform)), Stage.Screen.Max);

    /// <summary>Returns where a child of <paramref name="parentOfChild"/> must stand to cover a node.</summary>
    public static Vector2 ObjPositonToUILocalPosition(this Node obj, Node parentOfChild) =>
        FromScreen(parentOfChild, ScreenPoint(obj));

    /// <summary>Returns the point of the world at which a node is seen.</summary>
    public static Vector2 ObjPositonToUILocalPosition(this Node obj) => MainCamera.ScreenToWorld(ScreenPoint(obj));

    /// <summary>
    /// Moves a node to just above the pointer, if the last collider there belongs to a node of this name: a flat world casts no
    /// rays, so the name stands for a tag, and its box colliders for what a ray would hit.
    /// </summary>
    public static void ObjCastRayPosition(this Node transform, string tag)
    {
        var point = MainCamera.ScreenToWorld(Stage.Current.Pointer.Position);
        var hit = Stage.Current.Root.GetAllBelow<BoxCollider>()
            .FindLast(box => box.IsShown && box.Bounds.Contains(box.Node.ToLocal(point)));
        if (hit?.Node.Name == tag)
            transform.GlobalPosition = point + new Vector2(0, 0.1f);
    }

    private static Vector2 ScreenPoint(Node node) =>
        node.IsOnScreen() ? node.GlobalPosition : MainCamera.WorldToScreen(node.GlobalPosition);

    private static Vector2 FromScreen(Node space, Vector2 point) =>
        space.ToLocal(space.IsOnScreen() ? point : MainCamera.ScreenToWorld(point));
}
