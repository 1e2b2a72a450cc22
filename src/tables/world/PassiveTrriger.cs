namespace PlanTable;

/// <summary>
/// How a passive skill takes effect. Row k stands for skill k + 33, and the fields mirror those of <see cref="Magic"/>.
/// </summary>
public sealed class PassiveTrriger : ConfigBase
{
    public string Name;
    public string TrrigerType;
    public bool TargetType;
    public int AtkNum;
    public int EffectType;
    public string EffectTypeVal;
    public int Damge;
    public int FixDamage;
    public int Delay;
    public List<string> BuffInfo;
}
