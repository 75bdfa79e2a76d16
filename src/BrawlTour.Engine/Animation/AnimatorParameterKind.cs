/*
 * Triggers get no stored default in an animator; the others do.
 */
namespace BrawlTour.Engine.Animation;

public enum AnimatorParameterKind
{
    Trigger,
    Integer,
    Bool,
}
