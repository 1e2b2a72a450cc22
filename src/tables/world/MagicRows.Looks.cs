/*
 * Gives the normal attacks and active skills their icons, sounds, effects and descriptions. Build
 * in the other part of the class creates the array and passes it to AddLooks and then
 * AddDescriptions, which change the skills in place. The two write different fields, so neither
 * depends on the other. Passive skills are not handled here: Passive sets their description itself
 * and calls Look for their icon.
 */
namespace PlanTable;

// How the normal attacks and the active skills look, sound and read. Index 0 is skill 999.
internal static partial class MagicRows
{
    /// <summary>
    /// Rows address skills by position, so this relies on the order in which Figures lists them. A
    /// skill inserted in the middle there would shift the looks of all that follow, and an array of
    /// fewer than 34 skills would fail with an index error.
    /// </summary>
    private static void AddLooks(Magic[] skills)
    {
#pragma warning disable format
        //   skill       icon    sound           cast            area                   projectile         hit
        Look(skills[0],  "A001", "punch",        "",             "",                    "",                "hit_slash");
        // Skill 1 shares its icon with skill 999 and differs in its sound.
        Look(skills[1],  "A001", "sword_swing",  "",             "",                    "",                "hit_slash");
        // An empty string means that this stage shows nothing: the arrow flies and hits, without
        // an effect at the caster or over the area.
        Look(skills[2],  "A002", "bow_shot",     "",             "",                    "fly_arrow",       "hit_arrow");
        Look(skills[3],  "A003", "spell_spark",  "",             "",                    "fly_spark",       "hit_spark");
        // The first active skill. From here on the index, the id and the row in Figures have the
        // same number.
        Look(skills[4],  "J001", "sword_swing",  "cast_blade",   "area_sweep",          "",                "hit_slash");
        Look(skills[5],  "J002", "heavy_blow",   "cast_guard",   "area_shockwave",      "",                "hit_blunt");
        Look(skills[6],  "J003", "bow_shot",     "",             "",                    "fly_rune_arrow",  "hit_spark");
        Look(skills[7],  "J004", "bow_shot",     "",             "",                    "fly_arrow",       "hit_arrow");
        Look(skills[8],  "J005", "fire_burst",   "",             "",                    "fly_fireball",    "hit_fire");
        Look(skills[9],  "J006", "ice_crack",    "",             "",                    "fly_ice_shard",   "hit_frost");
        Look(skills[10], "Q001", "dark_whisper", "cast_shadow",  "",                    "fly_shadow_bolt", "hit_shadow");
        Look(skills[11], "Q002", "thunder_clap", "cast_thunder", "",                    "",                "hit_thunder");
        Look(skills[12], "Q003", "ice_crack",    "cast_frost",   "area_frost_bloom",    "",                "hit_frost");
        Look(skills[13], "Q004", "fire_burst",   "cast_fire",    "area_fire_pillar",    "",                "hit_fire");
        Look(skills[14], "Q005", "wind_gust",    "cast_wind",    "",                    "",                "hit_wind");
        Look(skills[15], "Q006", "fire_burst",   "cast_fire",    "area_fire_rain",      "",                "hit_fire");
        // Sound and effects are chosen separately, so a frost skill can use the wind clip. The
        // same clip or atlas serves several rows; renaming one means changing each row that names
        // it.
        Look(skills[16], "Q007", "wind_gust",    "cast_frost",   "area_blizzard",       "",                "hit_frost");
        Look(skills[17], "Q008", "star_chime",   "cast_star",    "area_starfall",       "",                "hit_star");
        Look(skills[18], "Q009", "bow_volley",   "cast_bow",     "",                    "fly_arrow",       "hit_arrow");
        Look(skills[19], "Q010", "bow_volley",   "cast_bow",     "",                    "fly_feather",     "hit_wind");
        Look(skills[20], "Q011", "ice_crack",    "cast_frost",   "",                    "fly_frost_arrow", "hit_frost");
        Look(skills[21], "Q012", "vine_lash",    "cast_leaves",  "",                    "",                "hit_thorns");
        Look(skills[22], "Q013", "bow_volley",   "cast_bow",     "area_arrow_rain",     "",                "hit_arrow");
        // The one row with both a projectile and an area effect: the arrow flies to the target and
        // the explosion covers the area around it.
        Look(skills[23], "Q014", "fire_burst",   "cast_fire",    "area_explosion",      "fly_fire_arrow",  "hit_fire");
        Look(skills[24], "Q015", "wind_gust",    "cast_wind",    "area_gale",           "",                "hit_wind");
        Look(skills[25], "Q016", "star_chime",   "cast_star",    "",                    "fly_star_arrow",  "hit_star");
        Look(skills[26], "Q017", "heavy_blow",   "cast_earth",   "",                    "",                "hit_blunt");
        Look(skills[27], "Q018", "earth_rumble", "cast_earth",   "area_earth_crack",    "",                "hit_slash");
        Look(skills[28], "Q019", "sword_swing",  "cast_blade",   "",                    "",                "hit_crescent");
        Look(skills[29], "Q020", "heavy_blow",   "cast_blade",   "",                    "",                "hit_blunt");
        Look(skills[30], "Q021", "fire_burst",   "cast_fire",    "area_fire_field",     "",                "hit_fire");
        Look(skills[31], "Q022", "earth_rumble", "cast_frost",   "area_frost_stomp",    "",                "hit_frost");
        Look(skills[32], "Q023", "dark_whisper", "cast_shadow",  "area_shadow_slashes", "",                "hit_shadow");
        Look(skills[33], "Q024", "star_chime",   "cast_star",    "area_star_blades",    "",                "hit_star");
#pragma warning restore format
    }

    /// <summary>
    /// The texts are written by hand and repeat facts from Figures, such as the number of targets,
    /// the buffs and the channelling. Nothing checks that they agree, so a change to a skill's
    /// figures may need a change here too.
    /// </summary>
    private static void AddDescriptions(Magic[] skills)
    {
        skills[0].Info = "用手中的武器攻击一名敌人。";
        skills[1].Info = "用手中的武器攻击一名敌人。";
        skills[2].Info = "向一名敌人射出一箭。";
        skills[3].Info = "向一名敌人射出一点星火。";
        skills[4].Info = "挥刃横扫身前的敌人。";
        // The raised defence is the buff "4#100#2000#1" in Figures: certain, for 2 seconds, on the
        // caster.
        skills[5].Info = "举盾猛撞敌人，并短暂提升自身的防御。";
        skills[6].Info = "射出刻有符文的箭，削弱目标的魔法防御。";
        // The two enemies are the skill's target count of 2.
        skills[7].Info = "箭在半空一分为二，同时射向两名敌人。";
        skills[8].Info = "掷出一团灯火，烧灼一名敌人。";
        skills[9].Info = "射出冰棱，刺伤目标和它身旁的敌人。";
        skills[10].Info = "以蚀影侵入目标，持续造成伤害并削弱其魔法防御。";
        skills[11].Info = "召来落雷劈向数名敌人，有概率使其眩晕。";
        // The stun is a matter of chance because its buff has 7 percent.
        skills[12].Info = "令霜花在敌群中绽开。";
        skills[13].Info = "从地底唤出火柱，有概率灼烧敌人。";
        skills[14].Info = "卷起罡风，撕扯身边的敌人。";
        skills[15].Info = "降下一场火雨，有概率灼烧敌人。";
        // Damage goes on during the channelling, as the skill's "1#2000" says.
        skills[16].Info = "引导极夜的风雪，持续伤害大片敌人。";
        skills[17].Info = "引导片刻，唤下长明星的碎片砸向敌群。";
        skills[18].Info = "接连放箭，射向两名敌人。";
        skills[19].Info = "射出一蓬羽箭，散向数名敌人。";
        skills[20].Info = "射出凝霜的箭，使敌人行动迟缓。";
        skills[21].Info = "催生荆棘，缠绞一片敌人。";
        skills[22].Info = "向天放箭，化作箭雨落入敌群。";
        skills[23].Info = "射出会爆炸的火箭，有概率灼烧敌人。";
        // The chance belongs to a buff of 15 percent whose side is the caster, not the target.
        skills[24].Info = "借疾风席卷敌群，有概率立即刷新自身的技能。";
        // Matches the channel "2#3000": the arrow strikes after 3 seconds.
        skills[25].Info = "蓄力片刻，射出贯穿敌阵的破晓之箭。";
        skills[26].Info = "以撼山之力砸下，有概率使敌人眩晕。";
        skills[27].Info = "一刀劈开地面，重创前方的敌人。";
        skills[28].Info = "挥出弦月般的刀光。";
        skills[29].Info = "击碎敌人的护甲，削弱其防御。";
        skills[30].Info = "刀锋带火，烧过一片敌人。";
        skills[31].Info = "踏出一圈寒霜，使敌人行动迟缓。";
        skills[32].Info = "化入蚀影，在敌群中接连出刀。";
        skills[33].Info = "舞动星辉之剑，持续伤害敌人并瓦解其防御。";
    }

    /// <summary>
    /// Overwrites all six look fields, so pass an empty string for an effect that is not wanted.
    /// Until this has run, these fields are null, because Skill does not set them.
    /// </summary>
    private static void Look(Magic skill, string icon, string sound, string cast, string area, string projectile, string hit)
    {
        skill.SkillIcon = icon;
        skill.Sound = sound;
        skill.Atfirst = cast;
        skill.CastRangeEffect = area;
        skill.FlyEffect = projectile;
        skill.HitEffect = hit;
    }
}
