using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's bond with each character.</summary>
public static class CharacterManager
{
    public static void Set(Character? character) => NotBuilt.Yet("Character store");

    public static void ResetMaster() => NotBuilt.Yet("Character store");
}
