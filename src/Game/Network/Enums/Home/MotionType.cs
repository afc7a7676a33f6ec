namespace MIRLAK.Network;

/// <summary>The motion that a character plays with a line.</summary>
public enum MotionType
{
    Nomal = 1,
    Talk = 2,
    Child = 3,
    Complaint = 4,
    Brag = 5,
    TouchIn = 6,
    TouchOut = 7,
    Pleased = 8,
    Surprise = 9,
    Yes = 10,
    No = 11,
    Ok = 12,
    Free = 13,
    Shy = 14,
    Disappoint = 15,
    Anger = 16,
    Sad = 17,
    Right = 18,
    Left = 19,
    Hubgry = 20,
}
