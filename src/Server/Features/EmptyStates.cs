namespace Hexmoor.Server;

/// <summary>
/// Endpoints that the title and the home call, and whose true answer is that there is nothing: the player's records and empty lists.
/// A rule for one of them takes its place.
/// </summary>
internal static class EmptyStates
{
    public static readonly Type[] Endpoints =
    [
        typeof(CharacterGetRoomDate),
        typeof(InfoGetPresentData),
    ];
}
