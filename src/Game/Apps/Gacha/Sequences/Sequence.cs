namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The steps of the gacha app.</summary>
public enum Sequence
{
    Setting = 0,
    Main = 1,
    Direction = 2,
    Result = 3,
    TutorialMain = 4,
    TutorialResult = 5,
    Invalid = 6,
}
