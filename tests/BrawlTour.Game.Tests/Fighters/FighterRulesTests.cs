using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Fighters;

public class FighterRulesTests
{
    /// <summary>
    /// A repeat becomes (draw + 1) % max: 6 of 7 gives 7 % 7 = 0. With a single clip, (0 + 1) % 1
    /// is 0 again, so there the repeat has to stand.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 6, 0)]   // a repeat of the last clip wraps round
    [InlineData(3, 7, 3, 4)]   // a repeat moves on by one
    [InlineData(2, 7, 3, 2)]   // anything else stands
    [InlineData(0, 1, 0, 0)]   // a single clip always plays
    [InlineData(0, 7, -1, 0)]  // nothing drawn yet
    public void A_drawn_clip_id_never_repeats_the_last_one(int _draw, int _max, int _memoId, int _expected)
    {
        Assert.Equal(_expected, FighterRules.NotRepeating(_draw, _max, _memoId));
    }

    [Fact]
    public void No_two_attacks_in_a_row_use_the_same_clip_and_every_clip_is_used()
    {
        GameRandom.Seed(3);
        // No id equals -1, so the first draw stands as it is.
        var memo = -1;
        // ToList matters: a lazy query would draw again at each check below and move the memo on.
        var ids = Enumerable.Range(0, 500).Select(_ => FighterRules.GetNonRepeatingId(7, ref memo)).ToList();

        // Pairing the list with itself shifted by one puts each id beside its successor.
        Assert.DoesNotContain(ids.Zip(ids.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(Enumerable.Range(0, 7), ids.Distinct().Order());
        Assert.Equal(ids[^1], memo);
    }

    /// <summary>
    /// Between bare hands the attack ids fall into bands: 0 to 2, 3 to 5, and 6 upwards. The
    /// receiver's weapon is decided first, so when both are armed the result is 3 and not 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, false, 2, 0)]
    [InlineData(false, false, 3, 1)]
    [InlineData(false, false, 5, 1)]
    [InlineData(false, false, 6, 2)]
    [InlineData(false, false, 9, 2)]
    [InlineData(false, true, 0, 1)]    // an armed attacker hits the body
    [InlineData(true, false, 0, 3)]    // an armed receiver always reels the same way
    [InlineData(true, true, 6, 3)]
    public void The_hurt_clip_follows_both_fighters_weapons_and_the_attack(bool _receiverArmed, bool _attackerArmed, int _attackId, int _hurtId)
    {
        Assert.Equal(_hurtId, FighterRules.HurtId(_receiverArmed, _attackerArmed, _attackId));
    }

    /// <summary>
    /// Truncation drops the fraction: 0.5 * -3 = -1.5 becomes -1. A product too large for an int
    /// must end at int.MaxValue and not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(2f, 10, 20)]
    [InlineData(1.5f, 7, 10)]    // 10.5 truncated
    [InlineData(2f, 0, 0)]
    [InlineData(0.5f, -3, -1)]   // toward zero, not down
    [InlineData(2f, int.MaxValue, int.MaxValue)]
    public void A_charged_blow_multiplies_the_damage_in_single_precision_and_truncates(float _modifier, int _damage, int _expected)
    {
        Assert.Equal(_expected, FighterRules.ChargedDamage(_modifier, _damage));
    }
}
