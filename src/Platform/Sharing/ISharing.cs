namespace Hexmoor.Platform;

/// <summary>The phone's share sheet.</summary>
public interface ISharing
{
    /// <summary>The path is empty when only a text is shared.</summary>
    void Share(string filePath, string text, string mimeType);
}
