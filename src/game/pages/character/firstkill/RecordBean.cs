/*
 * Draws one grid cell for either a monster or an item. The two Show methods resolve the config
 * row's id to a name, picture, wording and target, and Draw writes them beside the server's
 * figures; an id without a config row is logged and nothing is drawn. Both call Load first,
 * because the labels are null until it has run.
 */
namespace Kestmoor.Game;

/// <summary>One entry of a book of firsts: name, picture, the server's count and the role's own reward.</summary>
public sealed class RecordBean : ScriptComponent
{
    private Label monName = null!;
    private Label contentText = null!;
    private Image monImg = null!;
    private bool load_;

    public void ShowMonKill(ResServerFirstData data, TujianShow cnf)
    {
        Load();
        if (extendOfConfig.GetConfigById<Monster>(cnf.MonName) is not { } monster)
        {
            Log.Error($"{cnf.Id}-{cnf.MonName}");
            return;
        }

        Draw(data, cnf.MonName, monster.Name, ResourcesLoader.GetRoleFrameImage(cnf.Img), "全服击杀剩余", cnf.RewardNeed);
    }

    public void ShowItemDrop(ResServerFirstData data, ShouDiao cnf)
    {
        Load();
        if (extendOfConfig.GetConfigById<PlanTable.Item>(cnf.Item) is not { } item)
        {
            Log.Error($"{cnf.Id}-{cnf.Item}");
            return;
        }

        Draw(data, cnf.Item, item.Name, ResourcesLoader.LoadItemImg(cnf.Item), "全服掉落剩余", cnf.RewardNeed);
    }

    private void Load()
    {
        // The node lookups run once per cell, however often the grid refills it.
        if (load_)
            return;
        load_ = true;
        monName = this.Find<Label>("Name/Text");
        contentText = this.Find<Label>("Content");
        monImg = this.Find<Image>("Head/img");
    }

    private void Draw(ResServerFirstData data, int id, string name, Sprite? picture, string countWord, int target)
    {
        Node.Active = true;
        monName.Text = name.replaceAllDigt();
        var self = this.Find<Label>("SelfKill");
        // Without a key the label is hidden; with one, true reads as claimed and false as waiting.
        self.Node.Active = data.SelfComplete.TryGetValue(id, out var taken);
        self.Text = taken ? "已领取" : "<color=green>待领取</color>";
        monImg.Sprite = picture;
        // An id missing from the map counts as 0. With a target of 5, a count of 4 is white and 5
        // is red.
        var count = data.RecordMap.GetValueOrDefault(id);
        contentText.Text = $"{countWord}:\n{count}/{target}";
        contentText.Color = count < target ? Color.White : Color.Red;
    }
}
