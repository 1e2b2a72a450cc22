namespace PlanTable;

/// <summary>The values of <see cref="Magic.PowerType"/> and <see cref="Monster.Shtype"/>.</summary>
internal static class DamageKind
{
    public const int Physical = 1;
    public const int Magical = 2;
    public const int Mixed = 3;
}
