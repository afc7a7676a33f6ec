using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hexmoor.Engine;

/// <summary>
/// Keeps what a group of widgets painted, while it stays as it was, as a picture of its own pixels, and lays that down in place of
/// painting the group again. A group that holds something changing by itself (particles, a moving figure, a film, a caret), that
/// reads what lies under it, or that blends with it otherwise than by laying over it, is always painted afresh; so is one that has
/// changed in the last frames, and, until it has stayed as it is for some seconds, one whose last pictures were each let go soon after,
/// or, while every frame counts, whose last picture was.
/// </summary>
internal static partial class CanvasPainter
{
    // Frames that a group must stay as it was before it is kept; each time a kept picture is thrown away soon after it was made,
    // the group waits longer, up to the last.
    private const int SteadyFrames = 3;
    private const int PatienceStep = 4;
    private const int MostPatience = 60;

    // A kept picture made this many frames ago or more has paid for itself, and its group is trusted again.
    private const int PaidFrames = 120;

    // Making a picture costs a card that draws in software a wait for all that it was given to draw, so a group whose last pictures,
    // this many in a row, were each let go sooner than the frames below after they were made, is kept again only once it has stayed
    // as it was for that long.
    private const int ShortLivedBeforeRest = 3;
    private const int RestFrames = 300;

    // While every frame counts, as in a song, where a frame that makes a picture may come late, one such picture is enough, and the
    // rest is longer: the song's gauges, cut-ins and effects change every few seconds.
    private const int ShortLivedBeforeRestWhenTimed = 1;
    private const int RestFramesWhenTimed = 600;

    // Laying down a picture that covers the whole screen costs about as much as painting this many small widgets.
    private const float WidgetsPerScreen = 8;

    // The part of the screen that a single graphic must cover to be kept.
    private const float LargeGraphic = 0.02f;

    // The share of a group's reach that the graphic of its own object must cover for the group to be kept as that graphic alone is.
    private const float OwnShare = 0.9f;

    // How much the kept pictures may hold together, in screens.
    private const float KeptScreens = 3;

    // Passes without being painted before a kept picture is let go, and before what is known of the group is forgotten.
    private const int UnusedPasses = 2;
    private const int ForgottenPasses = 300;

    // Passes between two looks for groups long gone, which is a look at every group.
    private const int ForgetEvery = 60;

    // Children from which an object is a long list, whose rows are not looked over: doing so every frame would cost far more than
    // finding the few rows in sight saves, so the list, and all that holds it, is painted afresh.
    private const int LongList = 64;

    // Every group that the painter knows, for letting go of their pictures; while painting, each is found on its own object.
    private static readonly Dictionary<Transform, Group> groups = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Transform> forgotten = [];

    // The groups that hold a picture, which each pass looks over for pictures not laid down lately.
    private static readonly List<Group> pictured = [];

    // The groups whose pictures were painted in the last pass, and are still to be copied off their surfaces.
    private static readonly List<Group> untaken = [];
    private static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);
    private static int sweptPass = -1;

    // Graphics painted so far, for telling a picture that holds nothing.
    private static long paintedGraphics;
    private static long keptPixels;

    // The picture being made for a group, whether something has laid opaque pixels over all of it, the scopes open as it began, the
    // pixels that anything was painted on, and whether a scope was opened in it, after which the whole picture is kept.
    private static (nint Canvas, SKRectI Area, bool Covered, int Scopes, SKRectI Painted, bool Whole) making;

    /// <summary>
    /// The last pass that made a picture for a group, or found one that stays as it is and is to be kept once it has for longer, or
    /// once it has rested: while passes go by without either, the screen is drawn from the same pictures.
    /// </summary>
    internal static int UnsettledPass { get; private set; } = -1;

    /// <summary>Lets go of every kept picture, as a scene closes; what still shows is kept again once it has stayed as it is.</summary>
    internal static void ForgetGroups()
    {
        foreach (var group in groups.Values)
        {
            group.Free();
            group.Forgotten = true;
        }

        for (var i = pictured.Count - 1; i >= 0; i--)
        {
            pictured[i].Free();
        }

        groups.Clear();
        untaken.Clear();
        (keptPixels, runPixels) = (0, 0);
    }

    /// <summary>Looks over a canvas's tree before it is painted: what each group would paint, and whether it may be kept at all.</summary>
    private static void Survey(Canvas canvas)
    {
        Sweep();
        Survey(canvas.Transform, canvas);
    }

    /// <returns>
    /// The print of what the object and all under it paint, without what they inherit; whether that may be kept; how many graphics it
    /// has, how many of them show at all as their own colours stand, and how many are plain fills.
    /// </returns>
    private static (ulong Print, bool Keepable, Census Graphics) Survey(Transform target, Canvas owner)
    {
        var print = LookPrint.Mix(LookPrint.Identity(target), target.Version);
        var (keepable, graphics) = (true, default(Census));
        foreach (var component in target.SceneObject.ComponentArray)
        {
            var role = component.PaintRole;
            if (role == PaintRole.None)
            {
                continue;
            }

            if (role == PaintRole.Canvas)
            {
                if (IsPaintedApart(Unsafe.As<Canvas>(component), owner))
                {
                    return (LookPrint.Mix(print, LookPrint.Identity(component)), keepable, graphics);
                }
            }
            else if (PartPrint(component) is { } part)
            {
                if (role == PaintRole.Graphic && Unsafe.As<Graphic>(component) is { Enabled: true } graphic)
                {
                    graphics = graphics.Add(graphic);
                    keepable &= !graphic.ChangesByItself && graphic is not BackdropBlur && graphic.Material is null or { OnlyTints: true };
                }

                print = LookPrint.Mix(print, part);
            }
            else if (role == PaintRole.GlyphEffect && Unsafe.As<Behaviour>(component).Enabled)
            {
                keepable = false;
            }
        }

        print = LookPrint.Mix(print, target.ChildCount);
        if (target.ChildCount >= LongList)
        {
            return (print, false, graphics);
        }

        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                print = LookPrint.Mix(print, 0);
                continue;
            }

            var (childPrint, childKeepable, childGraphics) = Survey(child, owner);
            (print, keepable, graphics) = (LookPrint.Mix(print, childPrint), keepable && childKeepable, graphics.Add(childGraphics));
        }

        if (graphics.All > 0 && keepable)
        {
            if (target.PaintedGroup is not { Forgotten: false } group)
            {
                groups[target] = target.PaintedGroup = group = new Group();
            }

            group.Saw(print, keepable, graphics);
        }

        return (print, keepable, graphics);
    }

    /// <summary>
    /// Lays down the kept picture of an object and all under it, making it first if the group has stayed as it was for long enough.
    /// False when the group is to be painted as usual.
    /// </summary>
    private static bool TryLayKept(Transform target, in PaintState state, Canvas owner, bool scoped)
    {
        // Under a tint that recolours each draw, a kept picture would be laid as it was painted, untinted.
        if (PaintExtensions.Recolour is not null || state.Alpha < LeastAlpha || target.PaintedGroup is not { Forgotten: false } group
            || group.SurveyedPass != FrameRenderer.Passes
            || !group.Keepable || target.Reach is not { } reach)
        {
            return false;
        }

        var canvas = state.View.Canvas;
        var m = target.LocalToWorld * state.WorldToPixels;
        if (m.M14 != 0 || m.M24 != 0 || m.M44 != 1)
        {
            return false;
        }

        state.Enter(target);
        var painted = SKRect.Intersect(canvas.TotalMatrix.MapRect(reach.ToPainted()), canvas.DeviceClipBounds);
        var area = SKRectI.Ceiling(SKRect.Inflate(painted, 1, 1), outwards: true);
        area.Intersect(canvas.DeviceClipBounds);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return false;
        }

        var screen = Math.Max(1f, state.View.Area.Width * state.View.Area.Height);
        var pixels = (long)area.Width * area.Height;
        var key = LookPrint.Mix(LookPrint.Mix(LookPrint.Mix(LookPrint.Mix(group.Print, m), state.Tint), state.Alpha), area.GetHashCode());
        if (!group.IsSteady(key) || !IsWorthKeeping(group.Graphics.All, pixels / screen, PaintsAllItsReach(target, reach))
            || IsOneFill(group.Graphics, state, canvas.TotalMatrix, painted))
        {
            group.Free();
            return false;
        }

        var context = GraphicsDevice.Context;
        if (!group.IsKept || group.Context != context)
        {
            group.Free();
            if (group.Rests)
            {
                UnsettledPass = FrameRenderer.Passes;
                return false;
            }

            if (keptPixels + pixels > KeptScreens * screen)
            {
                return false;
            }

            // A group of which nothing shows, as a catcher of taps, keeps its blank picture with no surface made for it: a surface
            // of the group's size costs a driver that draws in software as many pixels to clear, and a wait for all that it was
            // given as the picture is copied off.
            if (group.Graphics.Showing == 0)
            {
                group.Keep(null, default, context, pixels);
                group.UsedPass = FrameRenderer.Passes;
                return false;
            }

            // The new picture is copied off its surface and laid down from the next pass on: a card that drew it would have to finish
            // it first, and all that the frame gave it before, and wait.
            var (surface, opaque, part) = Paint(target, state, owner, scoped, area);
            group.Keep(surface, part, context, pixels, opaque, new SKRectI(area.Left + part.Left, area.Top + part.Top, area.Left + part.Right, area.Top + part.Bottom),
                inside: canvas.Handle == making.Canvas);
            group.UsedPass = FrameRenderer.Passes;
            return false;
        }

        group.UsedPass = FrameRenderer.Passes;

        // Painted again in the pass that made its picture, as a group inside one whose picture is being made is, the group is painted
        // as it was: its picture is copied off once the card has finished it.
        if (group.IsBeingMade)
        {
            return false;
        }

        if (!group.Blank)
        {
            Lay(group, canvas, area, screen);
        }

        return true;
    }

    /// <summary>
    /// Whether laying down a picture of a group costs less than painting it: a picture copied one to one is cheap, but so is a small
    /// widget, so a group needs several widgets, or one that covers a good part of the screen, as a stretched picture does, alone or
    /// under the rest of the group, as a backdrop under its dim.
    /// </summary>
    private static bool IsWorthKeeping(int graphics, float screens, bool paintsAll) =>
        graphics >= Math.Max(2, WidgetsPerScreen * screens) || ((graphics == 1 || paintsAll) && screens >= LargeGraphic);

    /// <summary>
    /// Whether the group paints one opaque plain fill on whole pixels and nothing else: painting it reads no picture, and lays the same
    /// pixels as a picture of it would.
    /// </summary>
    private static bool IsOneFill(Census graphics, in PaintState state, SKMatrix m, SKRect painted) =>
        graphics is { All: 1, Plain: 1 } && state.Alpha >= 1 && state.Tint.A >= 1 && m is { SkewX: 0, SkewY: 0 }
        && IsWhole(painted.Left) && IsWhole(painted.Top) && IsWhole(painted.Right) && IsWhole(painted.Bottom);

    private static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < 1e-3f;

    /// <summary>Whether the object's own graphic covers nearly all that the object and all under it reach, so that it alone costs a picture's pixels.</summary>
    private static bool PaintsAllItsReach(Transform target, Rect reach)
    {
        foreach (var component in target.SceneObject.ComponentArray)
        {
            if (component.PaintRole == PaintRole.Graphic && Unsafe.As<Graphic>(component) is { Enabled: true, Opacity: > 0 } graphic)
            {
                var own = graphic.RectTransform.Rect;
                return own.Width * own.Height >= OwnShare * reach.Width * reach.Height;
            }
        }

        return false;
    }

    /// <summary>
    /// Paints the object and all under it on a surface of the given pixels of the screen: null if nothing of it showed; whether every
    /// pixel of it is opaque; and the part of those pixels that the picture to copy off it holds, from their top left. A group's reach holds all that
    /// may paint or take presses, as a clear catcher of taps over the whole screen, so the picture holds only the pixels that something
    /// was painted on: what lies beyond them is clear, laid down or not, and a software driver pays for every pixel that it lays.
    /// </summary>
    private static (PictureSurface? Surface, bool Opaque, SKRectI Part) Paint(Transform target, in PaintState state, Canvas owner, bool scoped, SKRectI area)
    {
        var paintedBefore = paintedGraphics;
        var surface = new PictureSurface(area.Width, area.Height);
        if (PictureSurface.Made is { Count: > 0 } made)
        {
            made[^1] = (target.SceneObject.Name, made[^1].Pixels);
        }

        var outer = making;
        making = (surface.Canvas.Handle, SKRectI.Create(area.Width, area.Height), false, openScopes, SKRectI.Empty, false);
        var view = new RenderView(surface.Canvas, state.View.Camera, state.View.Area);
        var own = new PaintState(view, state.Alpha)
        {
            WorldToPixels = state.WorldToPixels * Matrix4x4.CreateTranslation(-area.Left, -area.Top, 0),
            Tint = state.Tint,
        };

        // The picture is laid down again while what covers it now has moved on, so it holds all of the group.
        var floor = coverFloor;
        coverFloor = coversInForce;
        try
        {
            if (scoped)
            {
                PaintScoped(target, own, owner, 0);
            }
            else
            {
                PaintContents(target, own, owner);
            }
        }
        finally
        {
            (making, outer) = (outer, making);
            coverFloor = floor;
        }

        // Nothing is copied off for a group of which nothing showed, as a cover faded out: there is nothing to lay down.
        if (paintedGraphics == paintedBefore)
        {
            surface.Dispose();
            return (null, false, default);
        }

        var whole = SKRectI.Create(area.Width, area.Height);
        var part = outer.Whole || outer.Covered || outer.Painted.IsEmpty ? whole : SKRectI.Intersect(SKRectI.Inflate(outer.Painted, 1, 1), whole);
        return (surface, outer.Covered, part);
    }

    /// <summary>While a picture is made on the canvas, tells that something was painted within a rectangle in the units of its matrix.</summary>
    private static void NotePainted(SKCanvas canvas, SKRect bounds)
    {
        if (canvas.Handle != making.Canvas)
        {
            return;
        }

        var painted = SKRectI.Ceiling(SKRect.Intersect(canvas.TotalMatrix.MapRect(bounds), canvas.DeviceClipBounds), outwards: true);
        if (!painted.IsEmpty)
        {
            making.Painted = making.Painted.IsEmpty ? painted : SKRectI.Union(making.Painted, painted);
        }
    }

    /// <summary>
    /// Tells that opaque pixels have just been laid over a rectangle, in the units of the canvas's matrix: by a graphic, or by a kept
    /// picture. Inside a clip or a layer opened on that canvas, as a mask's, they may not reach it as laid, and nothing is told.
    /// </summary>
    private static void PaintedOpaque(SKCanvas canvas, SKRect bounds)
    {
        if (canvas.Handle == making.Canvas)
        {
            making.Covered |= openScopes == making.Scopes && FrameRenderer.Covers(canvas, bounds, making.Area);
        }
        else if (openScopes == 0)
        {
            FrameRenderer.PaintedOpaque(canvas, bounds);
        }
    }

    /// <summary>Draws a kept picture where it lies, in the canvas's own pixels, but for what a later sibling covers.</summary>
    private static void DrawKept(Group group, SKImage picture, SKCanvas canvas)
    {
        var drawn = group.Drawn;
        if (canvas.Handle == making.Canvas)
        {
            making.Painted = making.Painted.IsEmpty ? drawn : SKRectI.Union(making.Painted, drawn);
        }

        LayUncovered(canvas, picture, drawn);
        if (group.Opaque)
        {
            PaintedOpaque(canvas, drawn);
        }
    }

    /// <summary>Once a pass: lets go of the pictures that were not laid down lately; now and then, forgets the groups long gone.</summary>
    private static void Sweep()
    {
        var pass = FrameRenderer.Passes;
        if (pass == sweptPass)
        {
            return;
        }

        sweptPass = pass;
        for (var i = pictured.Count - 1; i >= 0; i--)
        {
            if (pass - pictured[i].UsedPass > UnusedPasses)
            {
                pictured[i].Free();
            }
        }

        // Copied off as the pass begins, the pictures made in the last one are copies of surfaces that the card has finished with
        // the frame that it has shown since, and nobody waits for it. One made inside another's stays on its surface until it is
        // laid down itself: while the picture around it is laid, it is not, and is let go unused, as when a cover that goes shows
        // a screen whose groups were all made at once, where copying each held the frame up with copies of the same pixels.
        foreach (var group in untaken)
        {
            if (!group.Inside)
            {
                group.TakePicture();
            }
        }

        untaken.Clear();

        if (pass % ForgetEvery != 0)
        {
            return;
        }

        foreach (var (transform, group) in groups)
        {
            if (pass - group.SurveyedPass > ForgottenPasses)
            {
                forgotten.Add(transform);
            }
        }

        foreach (var transform in forgotten)
        {
            groups.Remove(transform, out var group);
            group!.Forgotten = true;
        }

        forgotten.Clear();
    }

    /// <summary>How many graphics a group holds, how many of them show at all as their own colours stand, and how many are opaque plain fills.</summary>
    internal readonly record struct Census(int All, int Showing, int Plain)
    {
        public Census Add(Graphic graphic)
        {
            var alpha = (graphic.Color * graphic.Tint).A;
            return new(All + 1, Showing + (alpha > 0 ? 1 : 0), Plain + (graphic.IsPlainFill && alpha >= 1 ? 1 : 0));
        }

        public Census Add(Census other) => new(All + other.All, Showing + other.Showing, Plain + other.Plain);
    }

    /// <summary>What is known of an object and all under it: what they paint, whether that may be kept, and its picture if it is.</summary>
    internal sealed class Group
    {
        private ulong key;
        // Long ago: a group first seen has stood still until now.
        private int steadySince = int.MinValue / 2;
        private int patience = SteadyFrames;
        private int keptSince;
        private int shortLived;

        public ulong Print { get; private set; }

        /// <summary>What the group's picture, once it is steady, is made for: its print, where it lies and how it is tinted.</summary>
        public ulong Key => key;

        /// <summary>The picture of this group and the kept siblings laid down after it, while they stay as they are.</summary>
        public Group? Run { get; set; }

        /// <summary>Set once the painter has let the group go: the object it was made for then starts afresh.</summary>
        public bool Forgotten { get; set; }

        public bool Keepable { get; private set; }

        public Census Graphics { get; private set; }

        public int SurveyedPass { get; private set; } = -1;

        private SKImage? picture;

        // The surface that the kept picture was painted on, until it is copied off, and the part of it to copy.
        private PictureSurface? surface;
        private SKRectI part;

        /// <summary>The kept picture, copied off its surface if it has not been yet; null while none is kept, or while the one kept is blank.</summary>
        public SKImage? Picture
        {
            get
            {
                TakePicture();
                return picture;
            }
        }

        /// <summary>Whether a picture is kept, perhaps a blank one.</summary>
        public bool IsKept { get; private set; }

        public GRContext? Context { get; private set; }

        public int UsedPass { get; set; }

        private long Pixels { get; set; }

        /// <summary>Whether every pixel of the kept picture is opaque.</summary>
        public bool Opaque { get; private set; }

        /// <summary>The pixels of the canvas that the kept picture is laid on.</summary>
        public SKRectI Drawn { get; private set; }

        /// <summary>Whether it stands for siblings laid down in a row, whose pictures take room apart from those of groups.</summary>
        public bool IsRun { get; init; }

        private ref long Held => ref IsRun ? ref runPixels : ref keptPixels;

        public void Saw(ulong print, bool keepable, Census graphics)
        {
            (Print, Keepable, Graphics, SurveyedPass) = (print, keepable, graphics, FrameRenderer.Passes);
        }

        /// <summary>Whether the group, as it is painted now, has looked the same for long enough.</summary>
        public bool IsSteady(ulong now)
        {
            var pass = FrameRenderer.Passes;
            if (now != key)
            {
                // Made lately and changed already: this group changes by fits and starts, and is waited for longer next time.
                if (IsKept)
                {
                    patience = pass - keptSince >= PaidFrames ? SteadyFrames : Math.Min(MostPatience, patience + PatienceStep);
                }

                // One that stood still, or is new, waits to be kept; one that changes at every pass is moving.
                if (pass - steadySince > 1)
                {
                    UnsettledPass = pass;
                }

                (key, steadySince) = (now, pass);
                return false;
            }

            if (pass - steadySince < patience)
            {
                UnsettledPass = pass;
                return false;
            }

            return true;
        }

        /// <summary>
        /// Whether the group has lately been kept again and again, or while every frame counts once, whatever let its pictures go, and
        /// is painted afresh until it has stayed as it is for long.
        /// </summary>
        public bool Rests => shortLived >= (Screen.EveryFrameCounts ? ShortLivedBeforeRestWhenTimed : ShortLivedBeforeRest)
            && FrameRenderer.Passes - steadySince < RestLength;

        private static int RestLength => Screen.EveryFrameCounts ? RestFramesWhenTimed : RestFrames;

        /// <summary>
        /// Whether nothing of the group showed as its picture was made, as a cover faded out does: such a picture holds no pixels,
        /// takes nothing of the room for pictures, and is not laid down.
        /// </summary>
        public bool Blank => IsKept && surface == null && picture == null;

        /// <summary>Whether the picture was painted while the picture of a group around it was, and is copied off only once it is laid down.</summary>
        public bool Inside { get; private set; }

        /// <summary>Whether the picture was painted in this pass and is still on its surface, which the card may not have finished.</summary>
        public bool IsBeingMade => surface != null && keptSince == FrameRenderer.Passes;

        /// <param name="painted">The surface that the picture was painted on, which the group now owns, or null if nothing of it showed.</param>
        /// <param name="part">The part of the surface that the picture holds, from its top left.</param>
        /// <param name="opaque">Whether every pixel of the picture is opaque.</param>
        /// <param name="drawn">The pixels of the canvas that the picture is laid on.</param>
        /// <param name="inside">Whether it was painted while the picture of a group around it was.</param>
        public void Keep(PictureSurface? painted, SKRectI part, GRContext? context, long pixels, bool opaque = false, SKRectI drawn = default, bool inside = false)
        {
            (surface, this.part, IsKept, Context, Pixels, keptSince, Opaque) = (painted, part, true, context, painted == null ? 0 : pixels, FrameRenderer.Passes, opaque);
            (Drawn, Inside) = (drawn, inside);
            Held += Pixels;
            pictured.Add(this);
            if (painted != null)
            {
                untaken.Add(this);
            }

            UnsettledPass = FrameRenderer.Passes;
        }

        /// <summary>Copies the picture off the surface that it was painted on, if it has not been yet, and gives the surface back.</summary>
        public void TakePicture()
        {
            if (surface != null)
            {
                picture = surface.Take(part);
                surface.Dispose();
                surface = null;
            }
        }

        public void Free()
        {
            if (IsKept)
            {
                shortLived = FrameRenderer.Passes - keptSince < RestLength ? shortLived + 1 : 0;
                picture?.Dispose();
                surface?.Dispose();
                (picture, surface, IsKept) = (null, null, false);
                Held -= Pixels;
                pictured.Remove(this);
            }
        }
    }
}
