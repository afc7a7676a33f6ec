namespace MIRLAK.Adv.Data;

/// <summary>What the characters call each other and the player.</summary>
public static class CallName
{
    public static IEnumerator Load() => NotBuilt.Routine("Call names");

    public static void Clear() => NotBuilt.Yet("Call names");
}
