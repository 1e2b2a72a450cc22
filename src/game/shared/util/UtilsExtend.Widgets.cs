namespace Kestmoor.Game;

public static partial class UtilsExtend
{
    /// <summary>Sets the node's callback for one kind of pointer event, in place of any earlier one.</summary>
    public static void OnEvent(this Node obj, PointerKind tp, Action<PointerEvent> callBack) =>
        obj.GetOrAdd<PointerHooks>().On(tp, callBack);

    /// <summary>Removes the node's callback for one kind of pointer event.</summary>
    public static Node EventCancel(this Node obj, PointerKind tp)
    {
        obj.Get<PointerHooks>()?.Remove(tp);
        return obj;
    }

    /// <summary>Removes all the node's pointer callbacks, and with <paramref name="destroy"/> their component too.</summary>
    public static Node EventCancel(this Node obj, bool destroy = false)
    {
        if (destroy)
            obj.Get<PointerHooks>()?.DestroyNow();
        else
            obj.Get<PointerHooks>()?.Clear();
        return obj;
    }

    /// <summary>Repeats a call every <paramref name="gap"/> milliseconds while the node is held.</summary>
    public static BtnPress OnPress(this Node obj, Action call, int gap)
    {
        var press = obj.GetOrAdd<BtnPress>();
        press.OnPressStart(call, gap);
        return press;
    }

    /// <summary>Scrolls to a share of the way from the top to the bottom.</summary>
    public static Tween ScrollToY(this ScrollView rect, float endVal, float duration) =>
        Tweens.Number(rect, () => rect.Progress.Y, y => rect.Progress = rect.Progress with { Y = y }, 1 - endVal, duration);

    /// <summary>Scrolls to a share of the way from the left to the right.</summary>
    public static Tween ScrollToX(this ScrollView rect, float endVal, float duration) =>
        Tweens.Number(rect, () => rect.Progress.X, x => rect.Progress = rect.Progress with { X = x }, endVal, duration);

    /// <summary>Runs a bar to a share of its track: by the handle's fill if it has one, else by its size.</summary>
    public static Tween SizeTo(this ScrollBar bar, float endVal, float duration)
    {
        if (bar.Handle is not { Fill: not ImageFill.None } handle)
            return Tweens.Number(bar, () => bar.Size, size => bar.Size = size, endVal, duration);
        bar.Size = 1;
        return Tweens.Number(bar, () => handle.FillAmount, amount => handle.FillAmount = amount, endVal, duration);
    }

    /// <summary>Draws and hits the node at a sorting order of its own.</summary>
    public static void OverLayer(this Node node, int order) => node.GetOrAdd<Sorting>().Order = order;

    /// <summary>Undoes <see cref="OverLayer"/>.</summary>
    public static void DisableLayer(this Node node) => node.Get<Sorting>()?.DestroyNow();

    /// <summary>Returns one place for each of the atlas's sprites: all of them, or those of one name and then nulls.</summary>
    public static Sprite?[] AllSprite(this Atlas atlas, string? name = null)
    {
        Sprite?[] sprites = [.. atlas.Sprites.Where(sprite => string.IsNullOrEmpty(name) || sprite.Name == name)];
        Array.Resize(ref sprites, atlas.Sprites.Count);
        return sprites;
    }
}
