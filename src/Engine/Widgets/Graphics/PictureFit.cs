namespace Hexmoor.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum PictureFit
{
    Stretch,
    Contain,
    Cover,
}
