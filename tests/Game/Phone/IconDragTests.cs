/*
 * Checks how a home screen icon is lifted, carried and put down, on a row with two icons, an
 * uninstall zone and a page edge. ShowIcons builds the row and Lift brings the first icon into a
 * drag. The tests then move the icon or its neighbour by writing positions, step frames so that
 * contacts are noticed, and call LetGo to end the drag. The pointer itself stays at Middle
 * throughout.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Game.Tests.Phone;

public sealed class IconDragTests : FrameworkTest
{
    /// <summary>
    /// string.Format fills {0} with the icon's name and {1} with its x position, so a literal brace
    /// added here would have to be doubled.
    /// </summary>
    private const string Icon = """
        <Node name="{0}" view="OptionUI" tag="AppListMenu" with="BoxCollider2D Body2D CanvasGroup" BoxCollider2D.size="56,56" x="{1}" size="100,120">
          <HitArea name="Button" with="ButtonExtention"><RawImage name="Image_Icon_App"/></HitArea>
        </Node>
        """;

    [Fact]
    public void An_icon_let_go_over_nothing_goes_back_to_its_place_and_size_and_its_placeholder_goes()
    {
        var (icon, _) = ShowIcons();
        // The resting place and index are noted before the lift, because lifting scales the icon
        // and puts a placeholder at its index.
        var (rest, index) = (icon.Transform.LocalPosition, icon.Transform.GetSiblingIndex());

        Lift(icon);
        // The placeholder is a copy beside the icon, found by the copy suffix. It keeps the icon's
        // index in the row, but is fully transparent and has its collider off, so it is neither
        // seen nor touched.
        var placeholder = icon.Transform.Parent!.Find("Dragged" + EngineObject.CopySuffix)!;
        Assert.Equal(0, placeholder.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(placeholder.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(index, placeholder.GetSiblingIndex());
        Assert.True(icon.Transform.LocalScale.X > 1);

        // 250 below its place the icon is clear of the neighbour, the zone and the edge, so the
        // release finds nothing to act on.
        icon.Transform.LocalPosition = rest + new Vector3(0, -250, 0);
        LetGo();

        Assert.Equal(rest, icon.Transform.LocalPosition);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.Equal(index, icon.Transform.GetSiblingIndex());
        Assert.Null(icon.Transform.Parent!.Find("Dragged" + EngineObject.CopySuffix));
        Assert.False(icon.IsDragging);
    }

    [Fact]
    public void An_icon_let_go_over_the_uninstall_zone_stays_where_it_was_let_go()
    {
        var (icon, _) = ShowIcons();
        Lift(icon);
        var zone = icon.Transform.Parent!.Find("Zone")!;

        icon.Transform.Position = zone.Position;
        // The move was made by writing the position, so a few frames must pass before the contact
        // with the zone is known at the release.
        Step(3);
        LetGo();

        // Only x and y are compared, so a difference in depth does not count.
        Assert.Equal(zone.Position.XY(), icon.Transform.Position.XY());
    }

    [Fact]
    public void Only_a_dragged_icon_counts_the_icons_it_touches_and_the_nearest_comes_first()
    {
        var (icon, neighbour) = ShowIcons();
        icon.SetEditModeFlg(true, 0);
        neighbour.SetEditModeFlg(true, 0);
        // The two icons lie exactly on each other in edit mode, yet neither is being dragged, so
        // no nearest icon may be reported.
        neighbour.Transform.Position = icon.Transform.Position;
        Step(3);
        Assert.Null(icon.NearestCollideIcon);

        // The neighbour is moved clear before the lift, so the contact tested next begins during
        // the drag.
        neighbour.Transform.Position = icon.Transform.Position + new Vector3(400, 0, 0);
        Step(3);
        Lift(icon);
        // The colliders are 56 wide, so centres 20 apart overlap and centres 400 apart do not.
        // Moving the neighbour away again must also clear the nearest icon.
        neighbour.Transform.Position = icon.Transform.Position + new Vector3(20, 0, 0);
        Step(3);
        Assert.Same(neighbour, icon.NearestCollideIcon);

        neighbour.Transform.Position = icon.Transform.Position + new Vector3(400, 0, 0);
        Step(3);
        Assert.Null(icon.NearestCollideIcon);
        LetGo();
    }

    [Fact]
    public void A_dragged_icon_does_not_count_a_folder_it_touches_as_one_to_change_places_with()
    {
        // The layout and distances match the test above; only the neighbour's view differs, so a
        // null result comes from its being a folder.
        var (icon, neighbour) = ShowIcons("EventFolderMenuUI");
        Assert.False(neighbour.ApprovalChangePosition);
        neighbour.SetEditModeFlg(true, 0);
        Lift(icon);

        neighbour.Transform.Position = icon.Transform.Position + new Vector3(20, 0, 0);
        Step(3);

        Assert.Null(icon.NearestCollideIcon);
        LetGo();
    }

    // A page's edge that the icon is held over turns the page; the icon let go there is put down on the page by the menu, which
    // used to answer nothing when there was no menu to put it down, and left the icon lifted with the drag waiting for good.
    [Fact]
    public void An_icon_carried_to_another_page_that_cannot_be_put_down_there_goes_back_to_its_place()
    {
        var (icon, _) = ShowIcons();
        var rest = icon.Transform.LocalPosition;
        Lift(icon);

        icon.Transform.Position = icon.Transform.Parent!.Find("Edge")!.Position;
        // Sixty steps of 0.05 seconds hold the icon over the edge for three seconds, long enough
        // for the page to turn before the release.
        for (var frame = 0; frame < 60; frame++)
        {
            FrameLoop.Step(0.05f);
        }

        LetGo();
        Assert.False(icon.IsDragging);
        Assert.Equal(rest, icon.Transform.LocalPosition);
    }

    /// <summary>
    /// Returns the icons in the order of the row, the dragged one first. The other view name goes
    /// in by a text replacement on the second icon alone, so the first is an OptionUI in every
    /// test. The icons stand 400 apart and do not touch at the start.
    /// </summary>
    private static (MenuIconBase Dragged, MenuIconBase Other) ShowIcons(string otherView = "OptionUI")
    {
        var row = Show<Transform>($"""
            <Node name="Row" size="1000,400">
              {string.Format(Icon, "Dragged", -200)}
              {string.Format(Icon, "Other", 200).Replace("OptionUI", otherView)}
              <BoxCollider2D name="Zone" tag="{AppMenuManager.UnInstallIconTag}" y="150" size="300,60"/>
              <BoxCollider2D name="Edge" tag="Home_SlidePage_Right" x="450" y="-150" size="60,60"/>
            </Node>
            """);
        var icons = row.GetComponentsInChildren<MenuIconBase>();
        Array.ForEach(icons, icon => icon.Initialize());
        return (icons[0], icons[1]);
    }

    /// <summary>
    /// Edit mode has to be on and the pointer down before the long press. The press is raised by a
    /// direct call instead of waiting for its time to run out, and the closing assertion stops a
    /// test whose icon never entered the drag.
    /// </summary>
    private static void Lift(MenuIconBase icon)
    {
        icon.SetEditModeFlg(true, 0);
        Mouse(InputEventKind.PointerDown, Middle);
        Step();
        icon.OnLongPressedAction();
        Step(10);
        Assert.True(icon.IsDragging);
    }

    /// <summary>
    /// Thirty frames after the release leave time for the icon to travel back, so the tests read
    /// its final place.
    /// </summary>
    private static void LetGo()
    {
        Mouse(InputEventKind.PointerUp, Middle);
        Step(30);
    }
}
