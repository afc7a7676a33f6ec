using System.Text;

namespace Hexmoor.Engine;

/// <summary>Any asset as it is stored: bytes, or UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
