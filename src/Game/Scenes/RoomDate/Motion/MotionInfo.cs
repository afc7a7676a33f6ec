namespace RoomDate;

/// <summary>One motion of the motion table, with the placing of the character, a room object and props.</summary>
public class MotionInfo
{
    public Posture chara = new();
    public Posture roomObj = new();
    public string[] inactiveObj = [];
    public PropData[] props = [];
    public string[] effects = [];

    /// <summary>What is named and where it is placed.</summary>
    public class Posture
    {
        public string animationName = "";
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
    }

    /// <summary>A prop that appears with the motion: its animation, and its template's name with "{0}" for the character id.</summary>
    public class PropData
    {
        public string animationName = "";
        public string prefabName = "";
    }
}
