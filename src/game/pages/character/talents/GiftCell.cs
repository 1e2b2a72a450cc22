/*
 * Draws one talent from its config row and the role's points; Show looks its nodes up on the first
 * call and keeps them for later ones.
 */
namespace Kestmoor.Game;

/// <summary>A talent in its tier: its sign, and its points once it has any.</summary>
public sealed class GiftCell : ScriptComponent
{
    private Label nameText = null!;
    private Node onObj = null!;
    private Node levelObj = null!;
    private Label levelText = null!;
    private bool found;

    public void Show(Gift? gift, RoleGift row)
    {
        if (!found)
        {
            found = true;
            nameText = this.Find<Label>("Name");
            onObj = this.CFind("On");
            levelObj = this.CFind("Level");
            levelText = this.Find<Label>("Level/Text");
        }

        nameText.Text = row.Name;
        // No gift and a gift with 0 points look the same. The old number may stay in the label
        // then, as its node is hidden.
        var lit = gift is { Point: not 0 };
        (onObj.Active, levelObj.Active) = (lit, lit);
        if (lit)
            levelText.Text = gift!.Point.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
