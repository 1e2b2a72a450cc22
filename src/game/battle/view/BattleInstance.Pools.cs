/*
 * Lends roles, effects, loot and rising texts from four static pools onto rolePoolCanvas, and
 * takes each back through its own put method. OnCreate sets that canvas and then runs CreatePools,
 * which must come before the first take.
 */
namespace Kestmoor.Game;

// All that comes and goes on the map is reused.
public sealed partial class BattleInstance
{
    private const int MostIdleRoles = 300;

    private static WorldPool<Role> RolePool = null!;
    private static WorldPool<Effect> EffectPool = null!;
    private static WorldPool<FlyItem> FlyPool = null!;
    private static WorldPool<HitText> DmgTextGroup = null!;

    public Role GetFromRolePool() => RolePool.Take(rolePoolCanvas);

    public void PutInRolePool(Role role)
    {
        // SetSelectRole untints the last selected role, so keeping a returned one here would later
        // untint whoever reuses it.
        if (lastSelectRole == role)
            lastSelectRole = null;
        RolePool.Return(role);
    }

    public Effect getEffectImg() => EffectPool.Take(rolePoolCanvas);

    public void putInEffectPool(Effect effect) => EffectPool.Return(effect);

    public FlyItem getFlyImg() => FlyPool.Take(rolePoolCanvas);

    public void putInFlyPool(FlyItem item) => FlyPool.Return(item);

    public HitText GetHitText() => DmgTextGroup.Take(rolePoolCanvas);

    public void PutHitText(HitText text) => DmgTextGroup.Return(text);

    private void CreatePools()
    {
        recyclePool = rolePoolCanvas.AddChild("recyclePool");
        recyclePool.Active = false;
        // The pools are static but use this view's nodes, so each new view replaces them.
        RolePool = new("battle/role", recyclePool, MostIdleRoles);
        EffectPool = new("battle/effect", recyclePool);
        FlyPool = new("battle/flyItem", recyclePool);
        DmgTextGroup = new("battle/battle_hit", recyclePool);
        Role.PrepareReturn();
    }
}
