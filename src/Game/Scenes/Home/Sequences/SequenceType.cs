namespace MIRLAK.SceneHome.Sequence;

/// <summary>The steps of the home's flow.</summary>
public enum SequenceType
{
    BEGIN = 0,
    LOCK_SCREEN = 1,
    MAIN = 2,
    SKINSHIP = 3,
    APP_SCREEN = 4,
    TUTORIAL = 5,
    INVALID = 6,
}
