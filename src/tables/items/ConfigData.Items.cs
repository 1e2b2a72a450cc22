/*
 * Gives each item table its own method, which calls the table's Build and hands the rows straight
 * to Register without keeping them here.
 */
namespace PlanTable;

public sealed partial class ConfigData
{
    private static void Additional() => Register(AdditionalRows.Build());
    private static void EquipStrengthUp() => Register(EquipStrengthUpRows.Build());
    private static void EquipSuit() => Register(EquipSuitRows.Build());
    private static void EquipSuper() => Register(EquipSuperRows.Build());
    private static void Item() => Register(ItemRows.Build());
    private static void Synthesis() => Register(SynthesisRows.Build());
}
