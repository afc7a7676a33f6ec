using System.Runtime.CompilerServices;

namespace MIRLAK.Tutorial;

/// <summary>
/// Where a guide's hand is drawn, and so what it hides: the points of its pictures, as they are turned, that are opaque. The arrow's
/// head is wide and its tip thin, so a picture's rect would count the empty corners beside a slanted tip. <see cref="Arrow"/> asks it
/// of its own pictures, as it weighs which way to come from and what its words' window must keep clear of.
/// </summary>
public static class HandSilhouette
{
    /// <summary>How many points across and down each of the hand's pictures is weighed by.</summary>
    public const int Grain = 24;

    /// <summary>How opaque the hand's picture must be at a point for the point to hide what lies under it.</summary>
    private const float DrawnAlpha = 0.3f;

    /// <summary>The points of each picture of the hand that it draws on, by picture.</summary>
    private static readonly ConditionalWeakTable<Sprite, bool[,]> Silhouettes = new();

    /// <summary>
    /// Points spread evenly over the hand's pictures as they are turned, in screen pixels, each with the share of their area that it
    /// stands for: the pictures' own rects stood on end would count the empty corners beside a slanted hand. Each picture is taken in
    /// the pose of its motion that lies the given way back along the hand, where the clip brings it nearest to what it points at.
    /// </summary>
    public static IEnumerable<(Vector2 Point, float Area)> Samples(IEnumerable<Image> hands, float nearestBack)
    {
        foreach (var hand in hands)
        {
            // Weighed in the pose of its motion nearest to what it points at: a hand that only shows never comes closer than its
            // clip keeps it, so what lies between that pose and the target stays in sight.
            var (rect, camera) = (hand.RectTransform.Rect, hand.Transform.ViewCamera());
            var shift = Vector2.Zero;
            var nearest = new Vector3(-nearestBack, 0, 0);
            if (hand.Transform.Parent is { } parent && hand.RectTransform.AnchoredPosition is var moved && new Vector3(moved, 0) != nearest)
            {
                shift = RectPoints.WorldToScreen(camera, parent.TransformPoint(new Vector3(moved, 0)))
                    - RectPoints.WorldToScreen(camera, parent.TransformPoint(nearest));
            }

            var a = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.Min, 0)));
            var b = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.XMax, rect.YMin, 0)));
            var c = RectPoints.WorldToScreen(camera, hand.Transform.TransformPoint(new Vector3(rect.XMin, rect.YMax, 0)));
            var each = Vector2.Distance(a, b) * Vector2.Distance(a, c) / (Grain * Grain);
            var drawn = Of(hand);
            for (var i = 0; i < Grain; i++)
            {
                for (var j = 0; j < Grain; j++)
                {
                    if (drawn != null && !drawn[i, j])
                    {
                        continue;
                    }

                    var (u, v) = ((i + 0.5f) / Grain, (j + 0.5f) / Grain);
                    yield return (a + ((b - a) * u) + ((c - a) * v) - shift, each);
                }
            }
        }
    }

    /// <summary>
    /// Which points of the grid over the hand's picture it draws on, read once a picture: the arrow's head is wide and its tip thin,
    /// so the picture's empty corners beside the tip would count lines that the arrow leaves in sight. Null for a picture that cannot
    /// be read, all of whose points count.
    /// </summary>
    public static bool[,]? Of(Image hand)
    {
        if (hand.Sprite is not { } sprite || sprite.Rect.Width < 1 || sprite.Rect.Height < 1)
        {
            return null;
        }

        return Silhouettes.GetValue(sprite, static picture =>
        {
            var copy = picture.Texture.Copy(picture.Rect);
            var drawn = new bool[Grain, Grain];
            for (var i = 0; i < Grain; i++)
            {
                for (var j = 0; j < Grain; j++)
                {
                    var (x, y) = ((i + 0.5f) / Grain * copy.Width, (j + 0.5f) / Grain * copy.Height);
                    drawn[i, j] = copy.GetPixel((int)x, (int)y).A >= DrawnAlpha;
                }
            }

            EngineObject.DestroyImmediate(copy);
            return drawn;
        });
    }
}
