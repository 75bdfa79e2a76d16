using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>One upgradeable skill of the player; the level starts at 1 and has no upper limit.</summary>
public sealed class Skill
{
    [JsonInclude] internal SkillType skillType;
    [JsonInclude] internal int skillLevel;

    public Skill(SkillType _skillType)
    {
        skillType = _skillType;
        skillLevel = 1;
    }

    public SkillType ConcreteSkillType => skillType;

    public int Level => skillLevel;

    /// <summary>One level up; the skill card has checked and debited the cost.</summary>
    public void UpgradeSkill() => skillLevel = BalanceMath.Add(skillLevel, 1);
}
