namespace RoomDate.Data;

/// <summary>The music and looping effects that a script has left running.</summary>
public class Sound
{
    public string currentBgm = "";
    public bool bBgmLoop;
    public Dictionary<string, bool> loopSes = [];
}
