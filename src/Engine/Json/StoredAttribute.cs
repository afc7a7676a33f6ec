namespace Hexmoor.Engine;

/// <summary>Makes a private field a JSON key. To keep a public field out, mark it <see cref="NonSerializedAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
