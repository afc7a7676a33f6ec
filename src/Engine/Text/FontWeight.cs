namespace Hexmoor.Engine;

/// <summary>How heavy letters are.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}
