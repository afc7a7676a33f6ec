namespace RoomDate;

/// <summary>The kind of an item window: the picture alone, or on a background.</summary>
public enum WindowStillSize
{
    Small,
    Big,
}
