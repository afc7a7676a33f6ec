namespace MIRLAK.Network;

/// <summary>How far a movie of the video channel has been watched.</summary>
public enum MovieStatus
{
    Unplayed = 0,
    Playing = 1,
    Played = 2,
}
