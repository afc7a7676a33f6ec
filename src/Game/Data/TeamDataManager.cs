/*
 * Declares the calls that reset and set the player's teams, as static methods.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's saved teams.</summary>
public static class TeamDataManager
{
    public static void Reset() => NotBuilt.Yet("Team store");

    public static void SetTeam(Team? team) => NotBuilt.Yet("Team store");
}
