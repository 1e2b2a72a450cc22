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
                WingLevelUp.ShowWingVisual(Utils.Find(line, "Effect"), row);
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

    private static void Change(FashionInfo look, Toggle used) =>
        LogicService.Net.SendAndListen<ReqFashionChange, ResFashionChange>(MsgId.FashionChange, request => request.Fid = look.Id, _ =>
        {
            foreach (var other in ServerData.roleInfo.CommonData.FashionList.Where(other => other != look))
                other.Use = false;
            look.Use = !look.Use;
            used.IsOn = !used.IsOn;
        });
}
