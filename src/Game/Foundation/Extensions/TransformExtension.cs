/// <summary>Finds and removes descendants by their lower-cased names, so only a lower-case text can match.</summary>
public static class TransformExtension
{
    /// <summary>
    /// The root's own name is not tested; an empty prefix matches every direct child.
    /// </summary>
    public static void RemoveObject(this Transform root, string startWith)
    {
        foreach (var child in root.Children)
        {
            if (child.Name.ToLowerInvariant().StartsWith(startWith, StringComparison.Ordinal))
            {
                EngineObject.Destroy(child.SceneObject);
            }
            else
            {
                // Only a child that stays is searched further down.
                child.RemoveObject(startWith);
            }
        }
    }

    /// <summary>
    /// Depth first: a match deep under the first child wins over the second child itself. The query
    /// is lazy, so the search ends at the first match.
    /// </summary>
    public static Transform? FindByName(this Transform root, string keyword) => root.Children
        .Select(child => child.Name.ToLowerInvariant().Contains(keyword) ? child : child.FindByName(keyword))
        .FirstOrDefault(found => found is not null);
}
