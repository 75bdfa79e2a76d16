/*
 * Checks that each catalogue in Names has as many entries as the content or enum it labels, that
 * the entries are readable and distinct, and that Names.Enemy picks the right one for a stage and
 * enemy.
 */
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Content;

public sealed class NameTests
{
    /// <summary>
    /// Each row holds a label for failure messages, the names, the expected count and the enum
    /// names that may not be shown. Weapons pass an empty list, so only the blank and underscore
    /// checks apply to them.
    /// </summary>
    public static TheoryData<string, string[], int, string[]> Catalogues => new()
    {
        { "skins", Names.Skins, PlayerSkins.All().Length, Enum.GetNames<SkinType>() },
        { "weapons", Names.Weapons, Enum.GetValues<WeaponType>().Length, [] },
        { "stages", Names.Stages, Enum.GetValues<StageType>().Length, Enum.GetNames<StageType>() },
        { "mobs", Names.Mobs, MobBodies.All().Length, Enum.GetNames<EnemyType>() },
        { "bosses", Names.Bosses, BossBodies.All().Length, Enum.GetNames<EnemyType>() },
    };

    // Only the record's numbers are kept; what a player reads is a name, never the number's own ("Type_0", "Mob_2").
    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_item_has_a_player_facing_name_of_its_own(string _what, string[] _names, int _count, string[] _numbersNames)
    {
        Assert.True(_names.Length == _count, $"{_what}: {_names.Length} names for {_count}");
        // "Mob_2" would fail by its underscore, while a stage called "Street" would fail only
        // through the enum names.
        Assert.All(_names, n => Assert.False(string.IsNullOrWhiteSpace(n) || n.Contains('_') || _numbersNames.Contains(n), $"{_what}: '{n}'"));
        Assert.Equal(_names.Length, _names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Theory]
    [InlineData(StageType.Street, EnemyType.Mob_0, "Red Hood")]
    [InlineData(StageType.MMA, EnemyType.Mob_3, "Redbeard")]
    [InlineData(StageType.Shaolin, EnemyType.Boss, "Grand Master")]
    public void An_enemy_is_named_by_its_stage_and_its_place_in_it(StageType _stage, EnemyType _enemy, string _name) =>
        Assert.Equal(_name, Names.Enemy(_stage, _enemy));
}
