namespace MIRLAK.Launcher;

/// <summary>The dock of app icons that lies over the apps.</summary>
public sealed class Launcher : BehaviourSingleton<Launcher>
{
    public static bool Enable
    {
        get => NotBuilt.Yet("Launcher", false);
        set => NotBuilt.Yet("Launcher");
    }

    public static void RegistOnPressIconEvent(Action action, bool isPlayOneShot, bool sceneLoadedOnly) => NotBuilt.Yet("Launcher", false);
}
