/*
 * Compares one parameter, held as an int with bools as 0 or 1, against a rule. The animator passes
 * in the current value, or 0 for a parameter that was never set.
 */
namespace BrawlTour.Engine.Animation;

public enum ConditionMode
{
    Equals,
    NotEquals,
    Greater,
    Less,
    IsTrue,
    IsFalse,
}

/// <summary>A test on an integer or bool parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, int Value = 0)
{
    public static AnimatorCondition IntEquals(string parameter, int value) => new(parameter, ConditionMode.Equals, value);

    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.IsTrue);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.IsFalse);

    /// <summary>
    /// Value counts only in the four comparisons; IsTrue accepts any non-zero number, and an
    /// unknown mode never holds.
    /// </summary>
    internal bool Holds(int value) => Mode switch
    {
        ConditionMode.Equals => value == Value,
        ConditionMode.NotEquals => value != Value,
        ConditionMode.Greater => value > Value,
        ConditionMode.Less => value < Value,
        ConditionMode.IsTrue => value != 0,
        ConditionMode.IsFalse => value == 0,
        _ => false,
    };
}
