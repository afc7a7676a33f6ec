namespace Hexmoor.Server;

/// <summary>
/// Marks the static method that serves an endpoint: it reads <c>api.post_data</c> and fills <c>api.response_data</c>.
/// (endpoint, <see cref="Player"/>) needs a session; (endpoint, <see cref="Call"/>) is open to anyone.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RuleAttribute : Attribute;
