/*
 * Checks pictures by the Texture that a RawImage holds. ShowsIcon loads the expected textures
 * itself, waits for the loaders to answer, then polls the target until a visible image matches one
 * of them through Same. Without a collection on the line, Chosen first reads the number from the
 * server's player. Pictured compares nothing: it asks that something shows and that no texture has
 * been destroyed.
 */
using Hexmoor.Server;
using MIRLAK.Common;
using MIRLAK.Network;

namespace Hexmoor.Dev;

/// <summary>The verbs that tell which pictures a view shows: the player's icons and frames, or any at all.</summary>
internal static class IconVerbs
{
    [Verb("shows-icon TARGET [COLLECTION] [frame=no] [within=30]",
        "Waits until a picture under the target shows the player icon of that collection, or with frame=yes the icon frame, in either size; without a collection, the one that the server holds as chosen.")]
    public static void ShowsIcon(Journey journey, JourneyLine line)
    {
        var (target, isFrame) = (line.Target(0), line.Option("frame") == "yes");
        var collectionId = line.Count > 1 ? line.Int(1) : Chosen(journey, isFrame ? CollectionType.Frame : CollectionType.Icon);
        var pictures = new List<Texture>();
        var answered = 0;
        foreach (var size in new[] { UserIconLoader.IconType.Small, UserIconLoader.IconType.Large })
        {
            if (isFrame)
            {
                // The cast goes by number, so both enums must number the small and large sizes
                // alike.
                UserIconFrameLoader.Load((UserIconFrameLoader.IconType)(int)size, collectionId, Keep);
            }
            else
            {
                UserIconLoader.Load(size, collectionId, Keep);
            }
        }

        // Keep counts a null answer too, so a missing picture ends this wait instead of using up
        // the patience. The 2 stands for the two sizes loaded above and must change with them.
        journey.WaitUntil(() => answered == 2, $"the pictures of collection {collectionId}", line.Patience);
        if (pictures.Count == 0)
        {
            throw new JourneyFailure($"Collection {collectionId} has no such picture.");
        }

        journey.WaitUntil(
            () => target.Candidates().SelectMany(found => found.GetComponentsInChildren<RawImage>())
                .Any(image => image.Texture is { } shown && WidgetQuery.VisibleArea(image.SceneObject) is not null && pictures.Exists(picture => Same(picture, shown))),
            $"{target} to show the {(isFrame ? "frame" : "icon")} of collection {collectionId}",
            line.Patience);

        void Keep(Texture? texture)
        {
            answered++;
            if (texture is not null)
            {
                pictures.Add(texture);
            }
        }
    }

    [Verb("pictured TARGET... [in=@Name] [within=30]",
        "Waits until each target shows a picture under it, and none of the pictures under it is one that has been let go since it was given.")]
    public static void Pictured(Journey journey, JourneyLine line)
    {
        foreach (var target in line.Targets)
        {
            // Both conditions must hold for the same candidate in the same check. One visible
            // picture is enough, but a destroyed one holds the wait back even where it is not
            // visible.
            journey.WaitUntil(
                () => target.Candidates().Any(found => found.GetComponentsInChildren<RawImage>(true) is var images
                    && images.Any(image => image.Texture != null && WidgetQuery.VisibleArea(image.SceneObject) is not null)
                    && !images.Any(image => image.Texture is { IsDestroyed: true })),
                $"{target} to show its pictures",
                line.Patience);
        }
    }

    private static int Chosen(Journey journey, CollectionType type)
    {
        var chosen = 0;
        // The callback hands the number out through the local, so Edit has to run it before
        // returning.
        journey.Game.Server!.Edit(NetworkManager.PlayerId, player => chosen = player.Collections.Chosen(Collections.ThePlayer, type));
        return chosen;
    }

    /// <summary>
    /// Two Texture objects around one Image count as the same picture; an expected texture without
    /// an Image matches only itself.
    /// </summary>
    private static bool Same(Texture expected, Texture shown) =>
        ReferenceEquals(expected, shown) || (expected.Image is { } image && ReferenceEquals(image, shown.Image));
}
