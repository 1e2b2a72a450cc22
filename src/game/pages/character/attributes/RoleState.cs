/*
 * Lets the player spend free attribute points on four powers by holding a row's button. Redraw
 * reads ServerData and binds each row with its own count; Step raises that count while the button
 * is held, and Release asks for confirmation before Add sends it. Only the reply changes the
 * stored points, and a cancelled or refused request ends in Redraw, which puts the stored values
 * back on the labels.
 */
using System.Globalization;

namespace Kestmoor.Game;

/// <summary>
/// The attribute points: the free points that levels bring, held onto one of the four powers to count them up, and added on
/// release once the player confirms. Each row shows its power's total and what that total gives in a fight.
/// </summary>
public sealed class RoleState : ScriptComponent
{
    private const int RepeatMills = 100;

    private static readonly (string Row, int Type)[] rows = [("liliang", 1), ("minjie", 2), ("tili", 3), ("zhili", 4)];

    private Label pointLeftVal = null!;
    private Label battleCnt = null!;

    private static CommonData Common => ServerData.roleInfo.CommonData;

    /// <summary>Draws the free points, the combat power and the four rows, and drops what was counted up.</summary>
    public void Redraw()
    {
        pointLeftVal.Text = string.Create(CultureInfo.InvariantCulture, $"剩余属性点:{Common.AttributePoint}");
        battleCnt.Text = "战斗力:" + ServerData.roleInfo.RoleAttribute.BattleCnt().NumShowChinese();
        var powers = ServerData.GetTotalPowerAttribute();
        foreach (var (name, type) in rows)
            BindRow(this.CFind(name), type, powers);
    }

    protected override void OnCreate()
    {
        pointLeftVal = this.Find<Label>("leftPoint");
        battleCnt = this.Find<Label>("battleCnt");
        EventManager.Add(EventManager.EType.AttributeChange, () =>
        {
            // A hidden page skips the redraw, as OnShow draws it afresh.
            if (Node.ActiveInScene)
                Redraw();
        });
    }

    protected override void OnShow() => Redraw();

    private void BindRow(Node row, int type, RolePowerAttribute powers)
    {
        var v = RolePowers.Of(powers, type);
        var value = row.Find<Label>("value");
        row.Find<Label>("attribute").Text = powers.ToAttribute(type).GetAttributeText("\n");
        value.Text = v.ToString(CultureInfo.InvariantCulture);
        var tmpVal = 0;
        var press = Utils.Find(row, "btn").OnPress(Step, RepeatMills);
        press.OnPressCancel(Release);

        void Step()
        {
            if (Common.AttributePoint <= 0)
            {
                ExtentOfTips.Fly("属性点不足");
                return;
            }

            // The count stops at the free points: with 3 left, a fourth step still gives 3, so the
            // label does not fall below 0.
            tmpVal = Math.Min(tmpVal + 1, Common.AttributePoint);
            value.Text = (v + tmpVal).ToString(CultureInfo.InvariantCulture);
            pointLeftVal.Text = string.Create(CultureInfo.InvariantCulture, $"剩余属性点:{Common.AttributePoint - tmpVal}");
        }

        void Release()
        {
            if (Common.AttributePoint <= 0)
                return;
            // Copied before the reset, so that the dialog and Add both use the count that was
            // held.
            var n = tmpVal;
            tmpVal = 0;
            ExtentOfTips.Confirm(string.Create(CultureInfo.InvariantCulture, $"确定加{n}点"), () => Add(type, n), Redraw);
        }
    }

    private void Add(int type, int n)
    {
        LogicService.Net.SendAndListen<ReqAddAttributePoint, ResAddAttributePoint>(
            MsgId.AddAttributePoint, request => (request.AttributeType, request.Tp, request.PlusPoint) = (type, PointType.LevelPoint, n), reply =>
            {
                Common.AttributePoint -= n;
                // CurPoint is the power's new total, while Add on the attribute takes an increase:
                // 12 in the reply with 10 stored adds 2.
                Common.ExtraAttribute!.Add(type, reply.CurPoint - PointsSpentOn(type));
                Redraw();
            });
        // A refusal changes no stored points, so the redraw only takes the counted ones off the
        // labels.
        LogicService.Net.ListenMsgIdWait((int)MsgId.AddAttributePoint, refused =>
        {
            if (refused)
                Redraw();
        });
    }

    private static int PointsSpentOn(int type) => RolePowers.Of(Common.ExtraAttribute!, type);
}
