namespace Kestmoor.Game;

/// <summary>What the rebirth and job-transfer pages share: the job's ladder and the cost cells of a step.</summary>
public static class JobSteps
{
    /// <summary>Returns the row of a step of the role's job, or null past the last.</summary>
    public static Reincarnation? Step(int step) => RebirthSteps.Step(ServerData.roleInfo.Job, step);

    /// <summary>Shows a step's costs, one cell each, skipping empty entries; a tap on a cell opens the item's tip.</summary>
    public static void ShowCosts(Node layout, IEnumerable<string>? costs) =>
        layout.FillRows((costs ?? []).Where(cost => !string.IsNullOrEmpty(cost)), (cell, cost) =>
            ItemSlots.In(cell).Show(cost).ClickEventOpenDialog());
}
