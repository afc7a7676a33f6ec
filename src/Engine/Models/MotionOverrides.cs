namespace Hexmoor.Engine;

/// <summary>
/// Replacements for the key clips of a controller, which an animator plays in their place. Swapping one while a state plays keeps
/// its time: nothing starts again.
/// </summary>
public sealed class MotionOverrides(MotionController controller)
{
    private readonly Dictionary<MotionClip, MotionClip?> replacements = controller.Clips.ToDictionary(clip => clip, _ => (MotionClip?)null);

    public MotionController Controller => controller;

    public int Count => replacements.Count;

    /// <summary>The clip that plays in place of the key; the key itself when nothing replaces it.</summary>
    public MotionClip this[MotionClip key] => replacements.GetValueOrDefault(key) ?? key;

    /// <summary>Fills the list with every key and its replacement, null where there is none.</summary>
    public void GetOverrides(List<KeyValuePair<MotionClip, MotionClip?>> list)
    {
        list.Clear();
        list.AddRange(replacements);
    }

    /// <summary>Takes the replacements of the keys that the list names; other entries are passed over.</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<MotionClip, MotionClip?>> list)
    {
        foreach (var (key, replacement) in list)
        {
            if (replacements.ContainsKey(key))
            {
                replacements[key] = replacement;
            }
        }
    }
}
