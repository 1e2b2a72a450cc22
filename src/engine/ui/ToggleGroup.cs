namespace Kestmoor.Engine;

/// <summary>Lets at most one of the toggles under its node be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn the chosen toggle off.</summary>
    [Setting]
    public bool AllowsNone { get; set; }

    /// <summary>The group's toggles in tree order, hidden ones included.</summary>
    public List<Toggle> Members => Node.GetAllBelow<Toggle>().FindAll(toggle => toggle.Group == this);

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);
}
