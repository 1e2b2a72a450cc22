/*
 * Draws the learned skills and the slots of the current set, and turns drags, taps and tab changes
 * into server requests. OnShow runs SetUp once the player has opened the panel; SetUp finds the
 * nodes, subscribes to the skill list and draws for the first time. Drop, TakeOff and SwitchSet
 * change ServerData only in their reply callbacks and then redraw. Drawing reads that same state
 * back through GetCurPos, so the data has to be changed before a redraw is called.
 */
using System.Globalization;
using System.Text;

namespace Kestmoor.Game;

/// <summary>
/// The skills tab: the learned skills, and the three active and two passive slots of the set chosen by the tabs. A skill is
/// placed by dragging its icon onto a slot and taken off by tapping the slot. The slots change only when the server agrees.
/// </summary>
public sealed partial class SkillPage : ScriptComponent
{
    private static readonly SkillOnPosIndex[] sets = [SkillOnPosIndex.One, SkillOnPosIndex.Two, SkillOnPosIndex.Three];

    private USocket net = null!;
    private Node tipsPage = null!;
    private Label tipsText = null!;
    private Node listContent = null!;
    private Toggle[] tabs = [];
    private bool setUp;
    /// <summary>
    /// State of one drag: BeginDrag fills dragCopy and dragingSkill, a slot's Enter and Exit set
    /// and clear posSlotAction, and EndDrag clears all three. A null dragingSkill means that no
    /// drag is under way.
    /// </summary>
    private Node? dragCopy;
    private SkillInfo? dragingSkill;
    private Action? posSlotAction;

    public static SkillPage? instance { get; private set; }

    /// <summary>Whether the page lies in the world rather than on the screen; the pointer is mapped into its space either way.</summary>
    public bool worldCanvas { get; private set; }

    /// <summary>
    /// Filled by SetUp, as is listContent, so LoadPosSkill and flashSkillList need SetUp to have
    /// run.
    /// </summary>
    private static Node activePos = null!;
    private static Node passivePos = null!;

    /// <summary>Redraws the slots and the list.</summary>
    public void flashSkillList()
    {
        LoadPosSkill();
        listContent.CloseAllChild();
        var index = 0;
        foreach (var skill in ServerData.roleSkill.OrderByDescending(skill => skill.SkillId))
            index = listContent.ReloadViewListWithOldChild(index, row => FillRow(row, skill));
    }

    /// <summary>Redraws the slots of the current set.</summary>
    public void LoadPosSkill()
    {
        // A slot without an entry comes out of GetValueOrDefault as 0, which ShowPosition draws as
        // empty.
        var (active, passive) = GetCurPos();
        for (var i = 0; i < 3; i++)
            activePos.ReloadViewListWithOldChild(i, view => ShowPosition(view, i, active: true, active.GetValueOrDefault(i)));
        for (var i = 0; i < 2; i++)
            passivePos.ReloadViewListWithOldChild(i, view => ShowPosition(view, i, active: false, passive.GetValueOrDefault(i)));
    }

    /// <summary>Binds the drag of a row's icon, which carries its skill to a slot.</summary>
    public void SetNodeEvent(Node icon, SkillInfo skill)
    {
        icon.OnEvent(PointerKind.BeginDrag, _ =>
        {
            dragCopy = Node.AddChild("icon");
            // The copy lies under the pointer, so it must not be hittable: otherwise it would take
            // the Enter events meant for the slots beneath it.
            var image = dragCopy.Add<Image>();
            (image.Sprite, image.Hittable) = (icon.Get<Image>()?.Sprite, false);
            (dragCopy.Scale, dragCopy.Size) = (new Vector2(0.5f), new Vector2(100));
            dragCopy.Position = Node.CurClickPosition();
            dragCopy.BringToFront();
            dragingSkill = skill;
        });
        icon.OnEvent(PointerKind.Drag, _ =>
        {
            if (dragCopy is not null)
                dragCopy.Position = Node.CurClickPosition();
        });
        icon.OnEvent(PointerKind.EndDrag, _ =>
        {
            dragCopy?.DestroyNow();
            dragCopy = null;
            // Kept in a local so that the drag state is already cleared when the action runs. It
            // is null when the icon was let go outside a slot, and then nothing is sent.
            var drop = posSlotAction;
            (posSlotAction, dragingSkill) = (null, null);
            drop?.Invoke();
        });
    }

    /// <summary>Binds a slot: a skill dragged over it is dropped there, and a tap takes off the skill that it holds.</summary>
    public void SetDragEvent(Node view, int index, bool active)
    {
        view.OnEvent(PointerKind.Enter, _ =>
        {
            if (dragingSkill is { } skill)
                posSlotAction = () => Drop(index, active, skill.SkillId);
        });
        view.OnEvent(PointerKind.Exit, _ =>
        {
            if (dragingSkill is not null)
                posSlotAction = null;
        });
        // The tap tests the map found at binding time, so the slots have to be bound again after
        // the set changes or OnSkillList replaces the maps. LoadPosSkill does that through
        // ShowPosition.
        var slots = active ? GetCurPos().Active : GetCurPos().Passive;
        view.OnEvent(PointerKind.Click, _ =>
        {
            if (slots.ContainsKey(index))
                TakeOff(index, active);
        });
    }

    protected override void OnShow()
    {
        // The page is shown for a moment while the loading sequence builds it, before its panel is registered. It takes the
        // skill list over only when the player opens it, after the loading sequence has had its own reply.
        if (!setUp)
        {
            if (UIManager.GetUI(UIManager.UIType.SkillPage) is not { Active: true } panel || !Node.IsWithin(panel))
                return;
            SetUp();
        }

        // A skill learned from the bag, also before the page was first opened, is fetched now.
        if (flashSkill)
        {
            flashSkill = false;
            net.SendDataToServer<ReqSkillList>(MsgId.SkillList);
        }
    }

    private void SetUp()
    {
        setUp = true;
        instance = this;
        worldCanvas = !Node.IsOnScreen();
        tipsPage = this.CFind("skillTips");
        tipsText = this.Find<Label>("skillTips/Text");
        listContent = this.CFind("skillList/view/Content");
        net = LogicService.Net;
        net.RegistFunc<ResSkillList>(MsgId.SkillList, OnSkillList);
        activePos = this.CFind("bottom/active/Pos");
        passivePos = this.CFind("bottom/passive/Pos");

        var group = this.CFind("bottom/btnGroup");
        tabs = [.. sets.Select((set, k) => group.GetChild<Toggle>(k))];
        foreach (var (k, tab) in tabs.Index())
        {
            tab.Node.Find<Label>("Text").Text = (k + 1).ToString(CultureInfo.InvariantCulture);
            var set = sets[k];
            // The handlers are in place before the current tab is lit below. That lighting sends
            // nothing, since SwitchSet returns when the set is already the current one.
            tab.Changed = on => SwitchSet(set, on);
        }

        var current = Array.IndexOf(sets, ServerData.roleInfo.PosIndexNumber);
        if (current >= 0)
            tabs[current].IsOn = true;
        flashSkillList();
    }

    private void OnSkillList(ResSkillList reply)
    {
        // The roleSkill list is refilled in place, while both slot maps are replaced by those of
        // the reply. Maps fetched earlier through GetCurPos are then out of date, and the redraw
        // at the end binds the slots to the new ones.
        ServerData.roleSkill.Clear();
        ServerData.roleSkill.AddRange(reply.Info.OrderByDescending(skill => skill.SkillId));
        (ServerData.passiveSkill, ServerData.activeSkill) = (reply.PassivePosSkill, reply.ActivePosSkill);
        flashSkillList();
    }

    private void FillRow(Node row, SkillInfo skill)
    {
        row.Name = "skill" + skill.SkillId.ToString(CultureInfo.InvariantCulture);
        row.Get<SkillSlot>()!.Show(skill);
        var icon = Utils.Find(row, "Icon/Img");
        // Rows are reused, so the handlers of the skill shown before must go, and this has to
        // happen before the tip and drag handlers are bound.
        icon.EventCancel();
        if (extendOfConfig.GetConfigById<Magic>(skill.SkillId) is { BuffInfo.Count: > 0 } magic)
        {
            icon.OnEvent(PointerKind.Enter, _ => ShowTip(magic, skill.Level));
            icon.OnEvent(PointerKind.Exit, _ => tipsPage.Active = false);
        }

        SetNodeEvent(icon, skill);
    }

    private void ShowPosition(Node view, int index, bool active, int skillId)
    {
        SetDragEvent(view, index, active);
        var icon = view.Find<Image>("Icon");
        // Skill id 0 and an id without a config row both give null, which hides the icon and
        // empties the name.
        var row = skillId == 0 ? null : extendOfConfig.GetConfigById<Magic>(skillId);
        icon.Node.Active = row is not null;
        icon.Sprite = ResourcesLoader.LoadAtlasSprite("common_p/skillIcon", row?.SkillIcon);
        view.Find<Label>("Name/Text").Text = row?.MagName.replaceAllDigt() ?? "";
    }

    private void ShowTip(Magic skill, int level)
    {
        tipsPage.Active = true;
        var text = new StringBuilder("<color=cyan>BUFF信息:</color>");
        foreach (var entry in skill.BuffInfo)
        {
            if (extendOfConfig.GetConfigById<PlanTable.Buff>(Extend.CompactField<int>(entry.Split('#')[0])) is not { } buff)
                continue;
            var line = new StringBuilder(buff.Name.replaceAllDigt()).Append(':');
            if (buff.DmgValue > 0)
                line.Append(CultureInfo.InvariantCulture, $"造成每1秒{buff.DmgValue}+{0}%的伤害 ");
            if (buff.StopMove)
                line.Append("BUFF持续期间无法行动  ");
            if (buff.AttributeInfo.Count > 0)
            {
                var gained = new LogicSer.Attribute();
                // A bonus reads id#base#perLevel and counts only with exactly three parts. At
                // level 3, "5#10#2" adds 10 + 2 * 3 = 16 to attribute 5.
                foreach (var bonus in buff.AttributeInfo.Select(bonus => bonus.Split('#')).Where(bonus => bonus.Length == 3))
                    gained.Add(Extend.CompactField<int>(bonus[0]), Extend.CompactField<int>(bonus[1]) + (Extend.CompactField<int>(bonus[2]) * level));
                line.Append("持续期间获得属性:").Append(gained.GetAttributeText("\t"));
            }

            text.Append("\n<color=cyan>").Append(line).Append("</color>");
        }

        tipsText.Text = $"技能上阵后强化:\n{text}";
    }

    private void Drop(int index, bool active, int skillId)
    {
        // Type 2 goes on passive slots only, and every other type on active ones. A type 2 skill
        // over an active slot gives true == true and is turned away, as is a type 1 skill over a
        // passive slot with false == false.
        if (extendOfConfig.GetConfigById<Magic>(skillId) is not { } row || (row.SkillType == 2) == active)
            return;
        var slots = active ? GetCurPos().Active : GetCurPos().Passive;
        if (slots.GetValueOrDefault(index) == skillId)
            return;

        net.SendAndListen<ReqSetSkillOnPos, ResSetSkillOnPos>(MsgId.SetSkillOnPos, request =>
        {
            (request.SkillId, request.Index, request.Tp) = (skillId, index, ServerData.roleInfo.PosIndexNumber);
            (request.ActiveSkill, request.IsOff) = (active, false);
        }, _ =>
        {
            // A skill holds one slot per map: moving skill 7 from slot 0 to slot 2 removes entry
            // 0, then writes 7 at 2 over whatever was there. ToList finishes the search before the
            // map is altered.
            foreach (var (slot, _) in slots.Where(entry => entry.Value == skillId).ToList())
                slots.Remove(slot);
            slots[index] = skillId;
            Changed();
        });
    }

    /// <summary>
    /// Taking off uses the same message as placing, with skill id 0 and IsOff set. The entry is
    /// removed in the reply callback, so the slot keeps its skill until then.
    /// </summary>
    private void TakeOff(int index, bool active) =>
        net.SendAndListen<ReqSetSkillOnPos, ResSetSkillOnPos>(MsgId.SetSkillOnPos, request =>
        {
            (request.SkillId, request.Index, request.Tp) = (0, index, ServerData.roleInfo.PosIndexNumber);
            (request.ActiveSkill, request.IsOff) = (active, true);
        }, _ =>
        {
            (active ? GetCurPos().Active : GetCurPos().Passive).Remove(index);
            Changed();
        });

    private void SwitchSet(SkillOnPosIndex set, bool on)
    {
        // A tab that goes off is ignored, so that one switch sends one request.
        if (!on || set == ServerData.roleInfo.PosIndexNumber)
            return;

        net.SendAndListen<ReqSwitchSkillPosIndex, ResSwitchSkillPosIndex>(
            MsgId.SwitchSkillPosIndex, request => request.TpIndex = set, _ =>
            {
                // This comes before the redraw because GetCurPos picks the maps by this number.
                // The list is redrawn too, as each row marks whether its skill is on a slot of the
                // current set.
                ServerData.roleInfo.PosIndexNumber = set;
                flashSkillList();
                EventManager.Invoke(SlotsChangedEvent);
            });
        // A refused switch leaves the set as it was, and so must the tabs.
        net.ListenMsgIdWait((int)MsgId.SwitchSkillPosIndex, refused =>
        {
            if (refused)
                LightCurrentSet();
        });
    }

    private void LightCurrentSet()
    {
        // SetSilently moves the tabs without calling Changed, so putting them back does not ask
        // for another switch.
        foreach (var (k, tab) in tabs.Index())
            tab.SetSilently(sets[k] == ServerData.roleInfo.PosIndexNumber);
    }

    private void Changed()
    {
        // Callers alter the map first; listeners of the event then find the new slots in
        // ServerData and the page already redrawn.
        LoadPosSkill();
        flashSkillList();
        EventManager.Invoke(SlotsChangedEvent);
    }
}
