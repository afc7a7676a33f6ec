using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class GuideArrowTests : FrameworkTest
{
    private const float RingRadius = 36;

    /// <summary>Whichever way the arrow points, the hold's gauge lies just under the held card, across its middle, and follows it.</summary>
    [Theory]
    [InlineData(ArrowDir.BottomRight)]
    [InlineData(ArrowDir.TopLeft)]
    [InlineData(ArrowDir.Top)]
    public void TheHoldsGaugeLiesUnderWhatIsHeld(ArrowDir dir)
    {
        var arrow = Show<Arrow>("""
            <Node name="Card" x="200" y="300" size="130,130"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
                <Gauge name="Hold" field="slider" active="false" size="120,14"/>
              </Node>
            </Node>
            """);
        var card = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Card")!;
        arrow.SetDir(dir);
        arrow.SetTarget(card);
        arrow.SetLongTapMode();
        arrow.SetSliderActive(true);
        Step();

        var gauge = (RectTransform)arrow.Transform.Find("Hold")!;
        AssertUnder(card, gauge);

        card.AnchoredPosition += new System.Numerics.Vector2(90, -40);
        arrow.SetTarget(card);
        Step();
        AssertUnder(card, gauge);
    }

    /// <summary>A target that moves, as a toast does when the lane above it frees, takes the arrow along without being aimed again.</summary>
    [Fact]
    public void TheArrowFollowsATargetThatMoves()
    {
        var arrow = Show<Arrow>("""
            <Node name="Toast" x="200" y="300" size="130,130"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
              </Node>
            </Node>
            """);
        var toast = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Toast")!;
        arrow.SetDir(ArrowDir.TopLeft);
        arrow.SetTarget(toast);
        Step();
        var tipToCorner = Tip(arrow) - Corner(toast);

        toast.AnchoredPosition += new System.Numerics.Vector2(0, 148);
        Step();
        var moved = Tip(arrow) - Corner(toast);
        Assert.Equal(tipToCorner.X, moved.X, 0.5f);
        Assert.Equal(tipToCorner.Y, moved.Y, 0.5f);

        static System.Numerics.Vector2 Corner(RectTransform rect) => new(rect.ScreenRect().XMax, rect.ScreenRect().YMin);
        static System.Numerics.Vector2 Tip(Arrow arrow) => RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), arrow.Transform.Position);
    }

    /// <summary>
    /// Pointed at a row or an icon beside its neighbours, from any corner and with offsets that reach past its edge, the ring where the
    /// arrow asks to be tapped lies on the target and not on the row or icon beside it.
    /// </summary>
    [Theory]
    [InlineData(ArrowDir.TopRight, 0, -40)]
    [InlineData(ArrowDir.BottomRight, 0, 0)]
    [InlineData(ArrowDir.BottomLeft, 0, 0)]
    [InlineData(ArrowDir.TopLeft, 0, 0)]
    [InlineData(ArrowDir.Bottom, 0, 50)]
    [InlineData(ArrowDir.Top, 0, 0)]
    public void TheRingLiesOnTheTargetNotOnItsNeighbour(ArrowDir dir, float offsetX, float offsetY)
    {
        var arrow = Show<Arrow>("""
            <Node name="Above" x="200" y="180" size="600,110"/>
            <Node name="Row" x="200" y="300" size="600,110"/>
            <Node name="Below" x="200" y="420" size="600,110"/>
            <Node name="Icon" x="900" y="300" size="56,56"/>
            <Node name="Tab" x="900" y="420" size="180,64"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0">
                  <Node name="Ripple" field="ripple" size="72"/>
                </Node>
              </Node>
            </Node>
            """);
        var root = arrow.Transform.Parent!.Parent!;
        foreach (var name in new[] { "Row", "Icon", "Tab" })
        {
            var target = (RectTransform)root.Find(name)!;
            arrow.SetDir(dir);
            arrow.SetTarget(target, offsetX, offsetY);
            Step();

            var ring = arrow.TapPoint!.Value;
            Assert.True(target.ScreenRect().Contains(ring), $"{name} at {target.ScreenRect()} misses the ring at {ring}");

            // On a row, which holds the ring, the whole ring at rest lies on it, not across its edge.
            var (area, radius) = (target.ScreenRect(), RingRadius * target.ScreenRect().Height / target.Rect.Height);
            Assert.True(name != "Row" || (ring.X - radius >= area.XMin && ring.X + radius <= area.XMax && ring.Y - radius >= area.YMin
                && ring.Y + radius <= area.YMax), $"the ring at {ring} reaches past the edge of {name} at {area}");
            Assert.False(((RectTransform)root.Find("Above")!).ScreenRect().Contains(ring));
            Assert.False(((RectTransform)root.Find("Below")!).ScreenRect().Contains(ring));
        }
    }

    /// <summary>
    /// A slanted hand stands at its target's corner, so that it lies beside what the target holds rather than over it: its tip on a
    /// control, far enough in that a press at the fingertip still reaches it in every pose of the tap's bob, however far the clip
    /// draws it back, and just off what takes no press, such as a count that the step only shows. The ring, where the press is asked
    /// for, lies deeper in, on the target either way.
    /// </summary>
    [Theory]
    [InlineData("Count", false, 26)]
    [InlineData("Go", true, 26)]
    [InlineData("Go", true, 44)]
    [InlineData("Row", false, 26)]
    public void ASlantedHandStandsBesideItsTarget(string name, bool tipOnTarget, int bob)
    {
        var arrow = Show<Arrow>($"""
            <Node name="Count" x="300" y="300" size="120,60"/>
            <HitArea name="Go" with="ButtonExtention" x="700" y="300" size="160,64"/>
            <Node name="Row" x="200" y="500" size="600,110"/>
            {TappingHand(bob)}
            """);
        var target = (RectTransform)arrow.Transform.Parent!.Parent!.Find(name)!;
        var (motion, pointer) = (arrow.Transform.Find("Motion")!.GetComponent<ClipPlayer>()!, arrow.Transform.Find("Motion/Pointer")!);
        foreach (var dir in new[] { ArrowDir.BottomRight, ArrowDir.TopLeft })
        {
            arrow.SetDir(dir);
            arrow.SetTarget(target);
            Step();

            var (area, scale) = (target.ScreenRect(), target.ScreenRect().Height / target.Rect.Height);
            var corner = dir == ArrowDir.BottomRight ? new System.Numerics.Vector2(area.XMin, area.YMax) : new System.Numerics.Vector2(area.XMax, area.YMin);
            for (var time = 0f; time <= 1; time += 0.05f)
            {
                motion.Sample("Tutorial_Arrow_Tap", time);
                var drawn = RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), pointer.Position);
                Assert.True(tipOnTarget == area.Contains(drawn), $"{name}, bob {bob}: the drawn tip at {drawn} at {time:0.00} of the tap, {area}");
            }

            // Beside the target rather than over it: at rest the tip stands near the corner.
            var tip = RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), arrow.Transform.Position);
            Assert.InRange(System.Numerics.Vector2.Distance(tip, corner) / scale, 0, tipOnTarget ? (bob * 0.71f + 12) * 1.42f : 16);
            Assert.True(area.Contains(arrow.TapPoint!.Value), $"{name}: the ring at {arrow.TapPoint} lies off {area}");
            Assert.True(System.Numerics.Vector2.Distance(arrow.TapPoint!.Value, corner) / scale > 30, $"{name}: the ring at {arrow.TapPoint} lies at the corner");
        }
    }

    /// <summary>
    /// A hand that only shows what a step speaks of asks for no press, so it stands just off the corner of a control, clear of
    /// what lies inside it, in every pose of its resting sway, rather than deeper in where a press at its tip would land.
    /// </summary>
    [Fact]
    public void AHandThatOnlyShowsStandsJustOffAControl()
    {
        var arrow = Show<Arrow>("""
            <Shape name="Tile" with="ButtonExtention" x="400" y="300" size="138" radius="12"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" size="0">
                  <Node name="Ripple" field="ripple" size="72"/>
                  <Node name="Pointer" size="120,88" pivot="0.933,0.5"/>
                  <Clip name="Tutorial_Arrow_Wait" length="1.2" wrap="loop">
                    <Track target="Pointer" x="-12 -20 -12" y="0 0" ease="smooth"/>
                  </Clip>
                </Node>
              </Node>
            </Node>
            """);
        var target = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Tile")!;
        arrow.SetAnimation(ArrowAnimationKey.Wait);
        foreach (var dir in new[] { ArrowDir.TopRight, ArrowDir.BottomRight, ArrowDir.TopLeft, ArrowDir.BottomLeft })
        {
            arrow.SetDir(dir);
            arrow.SetTarget(target);
            Step();

            var area = target.ScreenRect();
            Assert.All(arrow.TipPoses(), pose => Assert.False(area.Contains(pose), $"{dir}: the resting tip at {pose} lies on {area}"));
        }
    }

    /// <summary>
    /// A round button and a pill take their press on their square, but the player sees the circle: a slanted hand's fingertip stands
    /// on what is drawn in every pose of the tap's bob, from whichever corner it comes, never on the square's corner beside the circle.
    /// </summary>
    [Theory]
    [InlineData("Round")]
    [InlineData("Pill")]
    [InlineData("Small")]
    [InlineData("Framed")]
    public void TheFingertipStandsOnWhatIsDrawn(string name)
    {
        var arrow = Show<Arrow>($"""
            <Shape name="Round" with="ButtonExtention" x="700" y="300" size="72" radius="36"/>
            <Shape name="Small" with="ButtonExtention" anchor="1,0.5" x="-36" y="20" size="48" radius="24" hitMargin="14"/>
            <HitArea name="Framed" with="ButtonExtention" x="1000" y="200" size="72"><Shape style="decor" form="ellipse"/></HitArea>
            <Shape name="Pill" with="ButtonExtention" x="200" y="300" size="240,62" radius="31"/>
            {TappingHand(26)}
            """);
        var target = (RectTransform)arrow.Transform.Parent!.Parent!.Find(name)!;
        var (motion, pointer) = (arrow.Transform.Find("Motion")!.GetComponent<ClipPlayer>()!, arrow.Transform.Find("Motion/Pointer")!);
        foreach (var dir in new[] { ArrowDir.BottomRight, ArrowDir.TopLeft, ArrowDir.TopRight, ArrowDir.BottomLeft })
        {
            arrow.SetDir(dir);
            arrow.SetTarget(target);
            Step();

            var (area, scale) = (target.ScreenRect(), target.ScreenRect().Height / target.Rect.Height);
            var radius = area.Height / 2;
            for (var time = 0f; time <= 1; time += 0.05f)
            {
                motion.Sample("Tutorial_Arrow_Tap", time);
                var drawn = RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), pointer.Position);

                // The nearest point of the pill's spine: a circle is a pill of no length.
                var spine = new System.Numerics.Vector2(Math.Clamp(drawn.X, area.XMin + radius, area.XMax - radius), area.Center.Y);
                Assert.True(System.Numerics.Vector2.Distance(drawn, spine) <= radius - (2 * scale),
                    $"{name} from {dir}: the drawn tip at {drawn} at {time:0.00} of the tap lies off the face of {area}");
            }
        }
    }

    /// <summary>
    /// Pointed at the picture on a round button, as the clip app's chosen effect, the fingertip stays on the picture, which is what the
    /// guide lights, and on the button's circle under it in every pose of the tap, never on the picture's corner beside the circle:
    /// whether the picture sits in the middle of the button or off towards one side, where its outer corner lies well off the circle.
    /// </summary>
    [Theory]
    [InlineData(52, 0, 0)]
    [InlineData(36, 14, 14)]
    public void TheFingertipStaysOnThePictureAndTheButtonUnderIt(int size, int x, int y)
    {
        var arrow = Show<Arrow>($"""
            <HitArea name="Disc" with="ButtonExtention" x="700" y="300" size="72">
              <Shape style="decor" form="ellipse"/>
              <Node name="Star" x="{x}" y="{y}" size="{size}"/>
            </HitArea>
            {TappingHand(26)}
            """);
        var disc = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Disc")!;
        var star = (RectTransform)disc.Transform.Find("Star")!;
        var (motion, pointer) = (arrow.Transform.Find("Motion")!.GetComponent<ClipPlayer>()!, arrow.Transform.Find("Motion/Pointer")!);
        foreach (var dir in new[] { ArrowDir.BottomRight, ArrowDir.TopLeft, ArrowDir.TopRight, ArrowDir.BottomLeft })
        {
            arrow.SetDir(dir);
            arrow.SetTarget(star);
            Step();

            var (face, picture) = (disc.ScreenRect(), star.ScreenRect());
            var scale = face.Height / 72;
            for (var time = 0f; time <= 1; time += 0.05f)
            {
                motion.Sample("Tutorial_Arrow_Tap", time);
                var drawn = RectPoints.WorldToScreen(arrow.Transform.ViewCamera(), pointer.Position);
                Assert.True(picture.Contains(drawn), $"{dir}: the drawn tip at {drawn} at {time:0.00} of the tap lies off the picture {picture}");
                Assert.True(System.Numerics.Vector2.Distance(drawn, face.Center) <= (face.Height / 2) - (2 * scale),
                    $"{dir}: the drawn tip at {drawn} at {time:0.00} of the tap lies off the circle of {face}");
            }
        }
    }

    /// <summary>The hand fades with a dialog that fades out under it, rather than pointing on at where its button was.</summary>
    [Fact]
    public void TheHandFadesWithWhatItPointsAt()
    {
        var arrow = Show<Arrow>("""
            <Node name="Dialog" with="CanvasGroup" size="600,400">
              <HitArea name="Close" with="ButtonExtention" x="200" y="150" size="64"/>
            </Node>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0" with="CanvasGroup">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
              </Node>
            </Node>
            """);
        var dialog = arrow.Transform.Parent!.Parent!.Find("Dialog")!;
        arrow.SetTarget((RectTransform)dialog.Find("Close")!);
        Step();
        Assert.Equal(1, arrow.GetComponent<CanvasGroup>()!.Alpha);

        dialog.GetComponent<CanvasGroup>()!.Alpha = 0.25f;
        Step();
        Assert.Equal(0.25f, arrow.GetComponent<CanvasGroup>()!.Alpha, 0.001f);
    }

    /// <summary>A bare anchor with no area, by which a step places the arrow, keeps the offsets that the step gives.</summary>
    [Fact]
    public void AnAnchorWithoutAreaKeepsItsOffsets()
    {
        var arrow = Show<Arrow>("""
            <Node name="Anchor" x="400" y="300" size="0"/>
            <Node name="Unit" x="100" y="100" size="100"/>
            <Node name="Overlay">
              <Node view="Tutorial.Arrow" size="0">
                <Node name="Motion" field="anim" with="ClipPlayer" size="0"/>
              </Node>
            </Node>
            """);
        var anchor = (RectTransform)arrow.Transform.Parent!.Parent!.Find("Anchor")!;
        arrow.SetDir(ArrowDir.Bottom);
        arrow.SetPos(anchor);
        Step();
        var at = arrow.TapPoint!.Value;
        arrow.SetPos(anchor, 0, 80);
        Step();
        var scale = ((RectTransform)arrow.Transform.Parent!.Parent!.Find("Unit")!).ScreenRect().Height / 100;
        Assert.Equal(80, (arrow.TapPoint!.Value.Y - at.Y) / scale, 1f);
    }

    private static void AssertUnder(RectTransform card, RectTransform gauge)
    {
        // The screen's y runs upwards, in pixels of the screen's scale.
        var (held, shown) = (card.ScreenRect(), gauge.ScreenRect());
        var scale = held.Height / 130;
        Assert.Equal(held.Center.X, shown.Center.X, 0.5f);
        Assert.InRange((held.YMin - shown.YMax) / scale, 4, 24);
        Assert.Equal(14, shown.Height / scale, 0.5f);
    }

    /// <summary>The guide's hand as the overlay draws it, with a tap clip that draws it back <paramref name="bob"/> units along its slant.</summary>
    private static string TappingHand(int bob) => $"""
        <Node name="Overlay">
          <Node view="Tutorial.Arrow" size="0">
            <Node name="Motion" field="anim" size="0">
              <Node name="Ripple" field="ripple" size="72"/>
              <Node name="Pointer" size="120,88" pivot="0.933,0.5"/>
              <Clip name="Tutorial_Arrow_Tap" length="0.9" wrap="loop" auto="true">
                <Track target="Pointer" x="0:-{bob} 0.4:0:in 0.5:0 0.9:-{bob}:out" y="0 0"/>
              </Clip>
            </Node>
          </Node>
        </Node>
        """;
}
