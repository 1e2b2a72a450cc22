/*
 * Binds the labels and draws the figures once, then repeating tasks redraw them from ServerData,
 * while the countdown runs as a tween on its own label. BindTimers needs controls set and must run
 * before SetTimeInfo. The countdown and the map-change handler both switch that label's
 * visibility, so the later one wins.
 */
using System.Globalization;

namespace Kestmoor.Game;

// The figures in the upper corner, and the time left in an instance.
public sealed partial class BattlePage
{
    private Label expRateText = null!;
    private Label doubleDropText = null!;
    private Label expRate = null!;
    private Label timeInfo = null!;

    /// <summary>Counts down the stay in an instance, in place of any earlier countdown; 0 or less hides it.</summary>
    public void SetTimeInfo(int sec)
    {
        timeInfo.KillTweens();
        timeInfo.Node.Active = sec > 0;
        if (sec <= 0)
            return;

        // A fixed end time keeps steps from adding up errors: 90 seconds set at 1000 ends at 1090,
        // so 60 are left at 1030.
        var end = ServerData.CurTimeOfSeconds + sec;
        long? shown = null;
        ShowLeft();
        timeInfo.WaitForSeconds(sec).OnStep(ShowLeft);

        void ShowLeft()
        {
            var left = Math.Max(0, end - ServerData.CurTimeOfSeconds);
            // Null differs from any number, so the first call writes the text; later steps within
            // the same second skip it.
            if (left != shown)
                timeInfo.Text = "剩余时间" + UtilsExtend.GetDay(left);
            shown = left;
        }
    }

    /// <summary>
    /// A bonus ending exactly now already counts as over and gives the none text.
    /// </summary>
    private static string BonusText(string running, string none, int factor, long endSec) =>
        endSec - ServerData.CurTimeOfSeconds is > 0 and var left
            ? string.Format(CultureInfo.InvariantCulture, running, factor, UtilsExtend.GetDay(left))
            : none;

    private void BindTimers()
    {
        expRateText = this.Find<Label>("battle/ExpRateText");
        doubleDropText = this.Find<Label>("battle/DoubleDropText");
        expRate = this.Find<Label>("battle/ExpPerMin");
        timeInfo = controls.Find<Label>("InstanceLeftSec");

        ShowRates();
        ShowGains();
        UIManager.NewRoundTask(1000, _ =>
        {
            if (IsShown)
                ShowRates();
        });
        UIManager.NewRoundTask(1000, _ => ShowGains());
        // A null map compares as false and hides the label.
        EventManager.Add(
            EventManager.EType.InstanceMapChange, () => timeInfo.Node.Active = BattleInstance.instance.CurMap()?.EnterTimeLimit > 0);
    }

    private void ShowRates()
    {
        var bonuses = ServerData.roleInfo.CommonData;
        expRateText.Text = BonusText("{0}倍剩余:{1}", "多倍剩余:无", bonuses.ExpRateValue, bonuses.ExpRateEndSec);
        doubleDropText.Text = BonusText("{0}倍爆率剩余:{1}", "多倍爆率剩余:无", bonuses.MultiDropValue, bonuses.MultiDropEndSec);
    }

    private void ShowGains() =>
        expRate.Text = ServerData.perExp == 0 ? "需累计1分钟" : $"经验:{ServerData.perExp.NumShowChinese()}/s";
}
