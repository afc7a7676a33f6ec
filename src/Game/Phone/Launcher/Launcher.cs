namespace MIRLAK.Launcher;

/// <summary>The dock of app icons that lies over the apps.</summary>
public sealed class Launcher : BehaviourSingleton<Launcher>
{
    public static bool Enable
    {
        get => NotBuilt.Yet("Launcher", false);
        set => NotBuilt.Yet("Launcher");
    }
}
