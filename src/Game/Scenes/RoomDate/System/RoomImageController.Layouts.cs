/*
 * Moves the tiles between layouts by giving each a target rect in shares of the tile area.
 * CameraSizeSet and CameraBig run as routines over several frames and send each tile through Move,
 * which shifts its rect together with its window into the shared picture and, for the first four,
 * the camera's viewport. Both write the same rects, so one must have ended or been stopped before
 * the other starts. With more than four callers CameraBig puts a single strip in place of the
 * fourth and later tiles, and CameraSizeSet takes it away again.
 */
namespace RoomDate;

// The layouts of the tiles: a grid for one to eight callers, or one tile enlarged beside a column of the others.
public partial class RoomImageController
{
    /// <summary>
    /// The length of a move in seconds. The elapsed time is divided by it, so it must stay above
    /// zero.
    /// </summary>
    private const float MoveSeconds = 1;
    private const float Sixth = 1 / 6f;
    private const float NarrowSixth = 0.11106667f;

    /// <summary>The grid for n callers, tile by tile, as (x, y, width, height) of the tile area from its lower left.</summary>
    private static readonly Rect[][] Grids =
    [
        [new(0, 0, 1, 1)],
        [new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1)],
        [new(0, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0.25f, 0, 0.5f, 0.5f)],
        [.. Top, new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.5f, 0.5f)],
        [.. Top, new(0, 0, 0.5f, 0.5f), new(0.5f, 0, 0.25f, 0.5f), new(0.75f, 0, 0.25f, 0.5f)],
        [.. Top, new(0, 0, 0.5f, 0.5f), .. Quarters, new(0.5f, 0, 0.25f, 0.25f)],
        [.. Top, new(0, 0, 0.5f, 0.5f), .. Quarters, new(0.5f, 0, 0.25f, 0.25f), new(0.75f, 0, 0.25f, 0.25f)],
        [.. Top, new(0, 0, 0.5f, 0.5f), .. Quarters, new(0.5f, 0, 0.1666f, 0.25f), new(0.6666f, 0, 0.1666f, 0.25f), new(0.8333f, 0, 0.1666f, 0.25f)],
    ];

    /// <summary>
    /// A property, not a field, so the initializer of Grids can spread it without depending on the
    /// order in which static fields are set.
    /// </summary>
    private static Rect[] Top => [new(0, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f)];

    private static Rect[] Quarters => [new(0.5f, 0.25f, 0.25f, 0.25f), new(0.75f, 0.25f, 0.25f, 0.25f)];

    /// <summary>
    /// Without a canvas the area is zero, and tiles moved by it shrink to nothing in the middle.
    /// </summary>
    private Vector2 AreaSize => imageCanvas != null ? imageCanvas.Rect.Size : Vector2.Zero;

    private int ShownTiles => imageList.Count(tile => tile.SceneObject.ActiveSelf);

    /// <summary>
    /// Brings the tiles back to the grid from wherever they stand, so it also serves after an
    /// interrupted move.
    /// </summary>
    public IEnumerator CameraSizeSet()
    {
        if (videoScreenLayoutMulti != null && videoScreenLayoutMulti.SceneObject.ActiveSelf)
        {
            SetActive(videoScreenLayoutMulti, false);
            // The strip goes first and the tiles it stood for come back, because the count below,
            // which picks the grid, takes in active tiles. charaIds must already hold the new set
            // of callers.
            for (var i = ModelTiles - 1; i < charaIds.Count && i < imageList.Length; i++)
            {
                SetActive(imageList[i], true);
            }
        }

        Array.ForEach(imageList, tile => tile.SetScalTex(true));
        var n = ShownTiles;
        if (n is < 1 or > 8)
        {
            yield break;
        }

        var grid = Grids[n - 1];
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            var t = Math.Min(elapsed / MoveSeconds, 1);
            // Tile i takes rect i, which relies on the shown tiles being the first n of the list.
            for (var i = 0; i < n; i++)
            {
                Move(i, grid[i], t);
            }

            // Tested after the step, so the last step runs with t at 1 and lands exactly on the
            // target.
            if (elapsed >= MoveSeconds)
            {
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// Enlarges one tile to 0.7 of the width and stacks the others in a column of 0.3 beside it.
    /// </summary>
    public IEnumerator CameraBig(int cameraNo)
    {
        // With more than four tiles showing, the fourth is an icon and part of what the strip
        // replaces, so it is not enlarged.
        if (cameraNo == ModelTiles - 1 && ShownTiles > ModelTiles)
        {
            yield break;
        }

        var shown = ShownCameras;
        // A number beyond the cameras gives null, which is not in the list, so k becomes -1 and
        // the routine ends below. Fewer than two cameras end it too, which keeps m - 1 from being
        // zero.
        var k = shown.IndexOf(cameraList.ElementAtOrDefault(cameraNo)!);
        var m = shown.Count;
        if (k < 0 || m < 2)
        {
            yield break;
        }

        // Odd places are the right-hand ones in the grid of four, so such a tile grows on the
        // right and the column goes left.
        var isRight = k % 2 == 1;
        var h = 1f / (m - 1);
        var stripPlaced = false;
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            var t = Math.Min(elapsed / MoveSeconds, 1);
            // Rows count down from the top, since y runs upward. With m = 4 and k = 1, h is 1/3
            // and tiles 0, 2 and 3 get y = 2/3, 1/3 and 0.
            var b = m - 2;
            for (var i = 0; i < m; i++)
            {
                var column = new Rect(isRight ? 0 : 0.7f, h * b, 0.3f, h);
                if (i == k)
                {
                    Move(i, new Rect(isRight ? 0.3f : 0, 0, 0.7f, 1), t);
                    imageList[i].SetScalTex(false);
                }
                else if (i == ModelTiles - 1 && charaIds.Count > ModelTiles)
                {
                    // Placed once per move: doing it on each step would throw the strip back to
                    // its starting point.
                    if (!stripPlaced)
                    {
                        stripPlaced = true;
                        PlaceStrip(isRight);
                    }

                    if (videoScreenLayoutMulti != null)
                    {
                        ImageRectMove(videoScreenLayoutMulti.rectTransform, r => videoScreenLayoutMulti.uvRect = r, videoScreenLayoutMulti.uvRect, column, t);
                    }
                }
                else
                {
                    Move(i, column, t);
                    imageList[i].SetScalTex(true);
                    b--;
                }
            }

            if (elapsed >= MoveSeconds)
            {
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>One step of a camera and its tile toward the target, by the share t of what is left.</summary>
    public void CameraRectMove(Camera camera, VideoScreenLayout tile, Rect target, float t)
    {
        // The share is of the distance still left, so a growing t speeds the approach: steps of
        // 0.1, 0.2 and 0.3 leave 0.9, 0.72 and 0.504 of the way, and 1 leaves none.
        t = Math.Clamp(t, 0, 1);
        var view = Toward(camera.Viewport, target, t);
        camera.Viewport = view;
        // The window is copied from the viewport, not moved by itself, so the tile cannot drift
        // from what its camera draws.
        tile.uvRect = view;
        if (tile.rectTransform is { } rect)
        {
            MoveRect(rect, target, t);
        }
    }

    /// <summary>One step of a tile without a camera: its texture window moves itself.</summary>
    public void ImageRectMove(VideoScreenLayout tile, Rect target, float t)
    {
        if (tile.rectTransform is { } rect)
        {
            ImageRectMove(rect, r => tile.uvRect = r, tile.uvRect, target, t);
        }
    }

    /// <summary>
    /// Takes the window as a value and a setter, so that a plain tile and the strip can share the
    /// step.
    /// </summary>
    private void ImageRectMove(RectTransform rect, Action<Rect> setWindow, Rect window, Rect target, float t)
    {
        t = Math.Clamp(t, 0, 1);
        setWindow(Toward(window, target, t));
        MoveRect(rect, target, t);
    }

    private static Rect Toward(Rect from, Rect to, float t) =>
        new(from.X + (t * (to.X - from.X)), from.Y + (t * (to.Y - from.Y)), from.Width + (t * (to.Width - from.Width)), from.Height + (t * (to.Height - from.Height)));

    private void Move(int index, Rect target, float t)
    {
        var tile = imageList[index];
        if (index < ModelTiles && cameraList.ElementAtOrDefault(index) is { } camera)
        {
            CameraRectMove(camera, tile, target, t);
        }
        else
        {
            ImageRectMove(tile, target, t);
        }
    }

    /// <summary>Tiles are placed by their lower left corner in an area centred on its middle.</summary>
    private void MoveRect(RectTransform rect, Rect target, float t)
    {
        // In an area of 1600 by 900, the target (0, 0.5, 0.5, 0.5) gives the position (-800, 0)
        // and the size (800, 450).
        var area = AreaSize;
        var size = rect.SizeDelta + (t * ((target.Size * area) - rect.SizeDelta));
        var position = rect.AnchoredPosition + (t * (((target.Min - new Vector2(0.5f)) * area) - rect.AnchoredPosition));
        Place(rect, position, size);
    }

    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        var middle = new Vector2(0.5f);
        rect.SetPlacement(middle, middle, Vector2.Zero, position, size);
    }

    /// <summary>The strip takes the fourth place; the hidden tiles wait where the next grid will fetch them from.</summary>
    private void PlaceStrip(bool isRight)
    {
        // Made at first need and then kept, hidden between uses.
        if (videoScreenLayoutMulti == null && videoScreenLayoutMultiPrefab != null)
        {
            videoScreenLayoutMulti = Instantiate<VideoScreenLayoutMulti>(videoScreenLayoutMultiPrefab, imageList[0].Transform.Parent);
        }

        if (videoScreenLayoutMulti == null)
        {
            return;
        }

        var fourth = imageList[ModelTiles - 1];
        SetActive(videoScreenLayoutMulti, true);
        videoScreenLayoutMulti.texture = sharedPicture;
        // The strip stands for the callers from the fourth on: with six callers that is three.
        videoScreenLayoutMulti.SetIconNum(charaIds.Count - (ModelTiles - 1));
        MultiCharaIconSet();
        // The strip starts where the fourth tile stands, so this must be read before the loop
        // below moves that tile.
        if (fourth.rectTransform is { } from)
        {
            Place(videoScreenLayoutMulti.rectTransform, from.AnchoredPosition, from.SizeDelta);
        }

        videoScreenLayoutMulti.uvRect = fourth.uvRect;
        var area = AreaSize;
        var shift = new Vector2(area.X * (isRight ? -0.5f : 0.2f), area.Y * -0.2f);
        var waiting = WaitingRects(charaIds.Count, isRight);
        for (var i = ModelTiles - 1; i < charaIds.Count && i < imageList.Length; i++)
        {
            var tile = imageList[i];
            SetActive(tile, false);
            if (tile.rectTransform is { } rect)
            {
                Place(rect, rect.AnchoredPosition + shift, rect.SizeDelta * (2 / 3f));
                if (waiting.ElementAtOrDefault(i - (ModelTiles - 1)) is { } at)
                {
                    // A share of 1 sets the rect outright, replacing the shift and the shrinking
                    // above.
                    MoveRect(rect, at, 1);
                }
            }
        }
    }

    /// <summary>Where the hidden tiles stand while the strip stands for them, from the fourth on.</summary>
    private static Rect[] WaitingRects(int count, bool isRight)
    {
        // Picks the x for the side the column is on: the first value when the enlarged tile is on
        // the left, the second when it is on the right.
        float X(float even, float odd) => isRight ? odd : even;
        Rect[] six = [new(X(0.7f, 0), 0.05f, Sixth, Sixth), new(X(0.95f, 0.25f), 0.05f, Sixth, Sixth), new(X(0.7f, 0), -0.2f, Sixth, Sixth)];
        return count switch
        {
            5 => [new(X(0.7f, 0), -0.2f, Sixth, 1 / 3f), new(X(0.95f, 0.25f), -0.2f, Sixth, 1 / 3f)],
            6 => six,
            7 => [.. six, new(X(0.95f, 0.25f), -0.2f, Sixth, Sixth)],
            8 => [six[0], six[1], new(X(0.7f, 0), -0.2f, NarrowSixth, Sixth), new(X(0.8666f, 0.1666f), -0.2f, NarrowSixth, Sixth),
                new(X(1.0333f, 0.3333f), -0.2f, NarrowSixth, Sixth)],
            _ => [],
        };
    }
}
