namespace Kestmoor.Engine;

/// <summary>Shows one of several texts, and on a click a list from which to choose another.</summary>
public sealed class Dropdown : Control
{
    /// <summary>Called with the new <see cref="Value"/>, and only when it changes.</summary>
    public Action<int>? Changed { get; set; }

    [Setting]
    public string[] Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    /// <summary>The place of the chosen option.</summary>
    [Setting]
    public int Value
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;
            ShowCaption();
            Changed?.Invoke(value);
        }
    }

    [Setting]
    public Label? Caption { get; set; }

    /// <summary>A hidden child that holds the list. A click on it that no row takes closes it.</summary>
    [Setting]
    public Node Popup { get; set; } = null!;

    /// <summary>The list's first row, which has a label; it is cloned for the other options.</summary>
    [Setting]
    public Toggle FirstRow { get; set; } = null!;

    protected override void OnCreate() => ShowCaption();

    protected override void OnHide()
    {
        base.OnHide();
        Popup.Active = false;
    }

    private protected override void OnClick()
    {
        if (!Popup.Active)
            FillRows();
        Popup.Active = !Popup.Active;
    }

    private void FillRows()
    {
        var list = FirstRow.Node.Parent!;
        while (list.Children.Count < Options.Length)
            FirstRow.Node.Clone(list);

        foreach (var (index, row) in list.Children.Index())
        {
            row.Active = index < Options.Length;
            row.GetAllBelow<Label>()[0].Text = Options.ElementAtOrDefault(index);
            var toggle = row.Get<Toggle>()!;
            toggle.SetSilently(index == Value);
            toggle.Changed = _ =>
            {
                Popup.Active = false;
                Value = index;
            };
        }
    }

    private void ShowCaption() => Caption?.Text = Options.ElementAtOrDefault(Value);
}
