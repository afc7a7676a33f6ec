namespace Hexmoor.Engine;

/// <summary>Marks a settable property of an engine component as run-time state, which copies of the object leave out.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
