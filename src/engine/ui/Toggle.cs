namespace Kestmoor.Engine;

/// <summary>
/// A switch that a click turns on and off. Under a <see cref="ToggleGroup"/>, turning it on turns the others off.
/// </summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Called with the new state, and only when it changes. Assign to replace all handlers.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>In a group, the old toggle reports its off before the new one reports its on.</summary>
    [Setting]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, report: true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    [Setting]
    public Node? WhenOn { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    [Setting]
    public Node? WhenOff { get; set; }

    /// <summary>Takes <see cref="OnColor"/> and <see cref="OffColor"/>.</summary>
    [Setting]
    public Graphic? Tinted { get; set; }

    [Setting]
    public Color OnColor { get; set; } = Color.White;

    [Setting]
    public Color OffColor { get; set; } = Color.White;

    /// <summary>The group on the nearest ancestor that has one.</summary>
    public ToggleGroup? Group => Node.Parent?.GetAbove<ToggleGroup>();

    /// <summary>Sets the state, and that of the group's other toggles, without calling any handler.</summary>
    public void SetSilently(bool on) => Set(on, report: false);

    protected override void OnCreate()
    {
        // A row cloned from the chosen one must not be chosen too.
        isOn &= Group?.Members.Any(other => other != this && other.isOn && other.IsShown) != true;
        ShowState();
    }

    private protected override void OnClick()
    {
        if (!isOn || Group is null or { AllowsNone: true })
            IsOn = !isOn;
    }

    private void Set(bool on, bool report)
    {
        if (isOn == on)
            return;
        isOn = on;
        ShowState();
        foreach (var other in on ? Group?.Members ?? [] : [])
        {
            if (other != this && isOn)
                other.Set(false, report);
        }

        // Another toggle's handler may have chosen differently meanwhile.
        if (report && isOn == on)
            EngineLog.Guard(self => self.Changed?.Invoke(on), this);
    }

    private void ShowState()
    {
        WhenOn?.Active = isOn;
        WhenOff?.Active = !isOn;
        Tinted?.Color = isOn ? OnColor : OffColor;
    }
}
