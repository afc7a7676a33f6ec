/*
 * Creates its copies inactive and lends out the first that isFree accepts, or a new one that then
 * joins the pool. There is no call to give one back: isFree alone decides when a copy can be lent
 * again.
 */
namespace RhythmGame.UI;

/// <summary>Copies of one pop-up. It grows only when all of them are in use.</summary>
internal sealed class EffectPool<T>(T template, Transform home, int count, Predicate<T> isFree) where T : Component
{
    private readonly List<T> copies = [.. Enumerable.Range(0, count).Select(_ => Create(template, home))];

    public T Take(Transform parent)
    {
        if (copies.Find(isFree) is not { } copy)
        {
            copy = Create(template, parent);
            copies.Add(copy);
        }

        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        // Puts the copy last among its siblings, so that it is drawn over them.
        copy.Transform.SetAsLastSibling();
        return copy;
    }

    private static T Create(T original, Transform parent)
    {
        var copy = EngineObject.Instantiate(original, parent);
        copy.SceneObject.SetActive(false);
        return copy;
    }
}
