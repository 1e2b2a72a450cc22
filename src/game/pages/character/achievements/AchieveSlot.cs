/*
 * Fills one achievement cell from a table row, a progress count and a taken flag; the first Show
 * looks up the labels, so later calls only rewrite what they display.
 */
namespace Kestmoor.Game;

/// <summary>One achievement: its name, progress, reward, experience and condition, and a mark once completed.</summary>
public sealed class AchieveSlot : ScriptComponent
{
    private Label NameText = null!;
    private Label InfoText = null!;
    private Node TakeBtn = null!;
    private bool init;

    public void Show(Achieve? cnf, long completeCnt, bool taked)
    {
        if (!init)
        {
            init = true;
            NameText = this.Find<Label>("Name");
            InfoText = this.Find<Label>("Info");
            TakeBtn = this.CFind("takeBtn");
        }

        if (cnf is null)
        {
            Node.Active = false;
            return;
        }

        // A cell that a null row hid earlier must be switched on again here.
        Node.Active = true;
        NameText.Text = cnf.AchieveName;
        var reward = string.IsNullOrEmpty(cnf.RewardItem) ? "" : "奖励" + cnf.RewardItem.ToText() + "\t\n";
        InfoText.Text = $"完成度:{completeCnt}/{cnf.Count}\n{reward}完成获得经验:{cnf.RewardExp}\n{cnf.CompleteDesc}\n";
        TakeBtn.Active = taked;
    }
}
