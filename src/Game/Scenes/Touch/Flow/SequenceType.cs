/*
 * The values index the step table in SequenceManager, where INVALID has no entry.
 */
namespace MIRLAK.SceneTouch.Sequence;

/// <summary>The steps of a visit.</summary>
public enum SequenceType
{
    BEGIN = 0,
    INTRO = 1,
    INTRO_SKIP = 2,
    MAIN = 3,
    REACTION = 4,
    RETURN_PRESENT = 5,
    RESULT = 6,
    END_REACTION = 7,
    END = 8,
    INVALID = 9,
}
