namespace RoomDate.Data;

/// <summary>What one play of a script has made of the stage and the story: parameters, characters, music and props.</summary>
public class RoomDateData
{
    public Parameter parameterData = new();
    public Character character = new();
    public Sound sound = new();
    public Prob prob = new();
}
