namespace MIRLAK.Tutorial;

/// <summary>How far a tutorial has come.</summary>
public enum TutorialStep
{
    End = 1000,
}
