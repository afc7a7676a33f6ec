namespace MIRLAK;

/// <summary>The stack of actions that the back key pops.</summary>
public static class BackButtonManager
{
    public static bool LoadIgnore
    {
        set => NotBuilt.Yet("Back key");
    }

    public static void SetBackAction(Action? action) => NotBuilt.Yet("Back key");
}
