/*
 * Numbers four frame kinds explicitly, Normal being the default value.
 */
namespace RoomDate;

public enum FrameType
{
    Normal = 0,
    Psychological = 1,
    Shout = 2,
    StageDirection = 3,
}
