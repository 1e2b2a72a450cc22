/*
 * Fills one mail row: the read mark, the time, and a title tag with a matching attachment label
 * that tell whether the mail is expired, collected or still waiting.
 */
namespace Kestmoor.Game;

/// <summary>One row of the mail box.</summary>
public sealed class MailItem : ScriptComponent
{
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1);

    public void InitUI(Mail? mail)
    {
        if (mail is null)
            return;
        var title = this.Find<Label>("Title");
        var append = this.Find<Label>("Append");
        this.CFind("taked").Active = mail.Read;
        this.Find<Label>("Time").Text = mail.TimeText();
        append.Node.Active = mail.ItemList.Count > 0;

        var name = mail.Title ?? "";
        // Expiry is tested first, so an expired mail reads as expired even if its attachments were
        // taken.
        if (mail.MailIsExpired())
        {
            title.Text = $"{name} <color={MailRules.RedText}>已过期</color>";
            (append.Text, append.Color) = ("已过期", Color.Red);
            return;
        }

        append.Text = "附件";
        title.Text = name;
        // Without attachments the label is hidden by now and the title carries no tag.
        if (mail.ItemList.Count == 0)
            return;
        if (mail.TakeReward)
        {
            title.Text = $"{name} <color=#67AD2E>已领取</color>";
            append.Color = grey;
        }
        else
        {
            title.Text = $"{name} <color=#4C8DAE>待领取</color>";
            append.Color = new Color(0, 1, 0, 1);
        }
    }
}
