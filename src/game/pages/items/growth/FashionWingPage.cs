namespace Kestmoor.Game;

/// <summary>The looks panel: the looks that the role owns, of which it may wear one.</summary>
public sealed class FashionWingPage : ScriptComponent
{
    private Node fashionContent = null!;
    private Node emptyHint = null!;

    protected override void OnCreate()
    {
        fashionContent = this.CFind("WingView/Viewport/Content");
        emptyHint = this.CFind("empty");
    }

    protected override void OnShow()
    {
        LoadPage();
        // Until a wing level brings a look, the panel says how to get one rather than show an empty list.
        emptyHint.Active = !fashionContent.Children.Any(row => row.Active);
    }

    /// <summary>Draws a row for each owned look, in the order of their ids, with the worn one ticked.</summary>
    public void LoadPage()
    {
        var looks = ServerData.roleInfo.CommonData.FashionList;
        if (looks.Count == 0)
            return;

        Toggle? worn = null;
        var index = 0;
        foreach (var look in looks.OrderBy(look => look.Id))
        {
            if (extendOfConfig.GetConfigById<Exterior>(look.Id) is not { } row)
                continue;
            index = fashionContent.ReloadViewListWithOldChild(index, line =>
            {
                line.Find<Label>("Name").Text = row.Name;
                var effect = Utils.Find(line, "Effect");
                WingLevelUp.ShowWingVisual(effect, row);
                FitInside(effect);
                var used = line.Find<Toggle>("Used");

                // The tick only tells; a tap anywhere on the row asks to change the look.
                used.Node.Get<HitArea>()!.Hittable = false;
                if (look.Use)
                    worn = used;
                else
                    used.IsOn = false;
                line.Btn(() => $"确定{(look.Use ? "卸载" : "穿戴")} {row.Name} 吗?".Confirm(() => Change(look, used)));
            });
        }

        worn?.IsOn = true;
    }

    /// <summary>
    /// Shrinks a row's place for the picture, and so the picture, until the wing lies within it: wings differ in size, and a
    /// large one would spread over the row's edges and its neighbours.
    /// </summary>
    private static void FitInside(Node place)
    {
        if (place.Children.FirstOrDefault() is not { } visual || visual.Get<WorldSprite>() is not { } wing)
            return;
        // The visual stands at the place's pivot, so each side of it is measured against the same side of the place.
        var (room, drawn) = (place.Rect, wing.Bounds);
        var (low, high) = (drawn.Min * visual.Scale, drawn.Max * visual.Scale);
        var fit = new[] { room.Min.X / low.X, room.Min.Y / low.Y, room.Max.X / high.X, room.Max.Y / high.Y }
            .Where(share => share > 0 && float.IsFinite(share))
            .Append(1f)
            .Min();
        place.Scale = new Vector2(fit);
    }

    private void Change(FashionInfo look, Toggle used) =>
        LogicService.Net.SendAndListen<ReqFashionChange, ResFashionChange>(MsgId.FashionChange, request => request.Fid = look.Id, _ =>
        {
            foreach (var other in ServerData.roleInfo.CommonData.FashionList.Where(other => other != look))
                other.Use = false;
            look.Use = !look.Use;
            used.IsOn = !used.IsOn;
            // The look worn before is worn no more, and its row must not go on saying so.
            LoadPage();
        });
}
