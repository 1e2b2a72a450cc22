using System.Globalization;

namespace Kestmoor.Game;

/// <summary>Asks how many pieces an action takes, between 1 and a bound, and hands the number to its caller.</summary>
public sealed class CountPage : ScriptComponent
{
    private long maxNum;
    private long minNum = 1;
    private long curNum = 1;
    private Action<long>? btnEvent;
    private InputField numText = null!;

    public static CountPage? instance { get; private set; }

    /// <summary>
    /// Opens the dialog at <paramref name="cur"/>, kept within 1 and <paramref name="maxVal"/>. With a bound of 1 or less no
    /// dialog opens and the callback gets the bound at once.
    /// </summary>
    public static void OpenCountPage(Action<long>? callback, long cur, long maxVal)
    {
        if (maxVal <= 1)
        {
            callback?.Invoke(maxVal);
            return;
        }

        if (SecondPage.OpenSecondPage<CountPage>(SecondPage.PageType.CountSelectPage) is not { } page)
            return;

        page.curNum = StartValue(cur, maxVal);
        page.maxNum = maxVal;
        page.minNum = 1;
        page.btnEvent = callback;
        page.ShowNumber();
    }

    /// <summary>A start above the bound would be confirmed as it stands and ask for more than there is, so it is kept within.</summary>
    public static long StartValue(long cur, long maxVal) => Math.Clamp(cur, 1, Math.Max(1, maxVal));

    /// <summary>A text that is no number counts as 0; the result always lies between 1 and the bound.</summary>
    public static long Clamp(string text, long max)
    {
        var value = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (value > max)
            return max < 1 ? 1 : max;
        return value <= 0 ? 1 : value;
    }

    protected override void OnCreate()
    {
        instance = this;
        var page = this.CFind("page");
        numText = page.Find<InputField>("Count");
        numText.Kind = InputKind.Digits;
        numText.EditEnded = text =>
        {
            curNum = Clamp(text, maxNum);
            ShowNumber();
        };
        page.Find("max")!.Btn(() =>
        {
            curNum = maxNum;
            ShowNumber();
        });
        page.Find("min")!.Btn(() =>
        {
            curNum = minNum;
            ShowNumber();
        });
        page.Find("btn")!.Btn(Confirm);
        ShowNumber();
    }

    private void Confirm()
    {
        SecondPage.CloseSecondPage();
        btnEvent?.Invoke(curNum);
        curNum = 1;
        ShowNumber();
    }

    private void ShowNumber() => numText.Text = curNum.ToString(CultureInfo.InvariantCulture);
}
