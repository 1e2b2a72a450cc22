using System.Globalization;

namespace PlanTable;

public sealed partial class ConfigManager
{
    /// <summary>Logs each picture of an item, a skill or a buff that is missing, by the name and id of its row.</summary>
    /// <param name="spriteExists">Answers for "item/" followed by an item's icon, and "skill/" by an icon or an effect.</param>
    /// <remarks>The pictures are the engine's, which this assembly cannot reach, so the caller looks them up.</remarks>
    public static void checkCnf(Func<string, bool> spriteExists)
    {
        foreach (var item in GetConfigList<Item>()!)
        {
            if (!spriteExists("item/" + item.Looks))
                GameLog?.Invoke($"道具图片资源不存在 {item.Name}-{item.Id.ToString(CultureInfo.InvariantCulture)}");
        }

        foreach (var skill in GetConfigList<Magic>()!)
        {
            string[] pictures = [skill.SkillIcon, skill.Atfirst, skill.CastRangeEffect, skill.FlyEffect, skill.HitEffect];
            foreach (var picture in pictures)
                CheckSkillPicture(picture, skill.MagName, skill.Id);
        }

        foreach (var buff in GetConfigList<Buff>()!)
            CheckSkillPicture(buff.effectId, buff.Name, buff.Id);

        void CheckSkillPicture(string picture, string name, int id)
        {
            if (picture != "" && !spriteExists("skill/" + picture))
                GameLog?.Invoke($"技能图片资源不存在 {name}-{id.ToString(CultureInfo.InvariantCulture)}");
        }
    }
}
