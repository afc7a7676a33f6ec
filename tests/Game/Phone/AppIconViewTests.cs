/*
 * Checks what a single home icon shows: its name, its badge, its name plate and the number it gets
 * on a new page. The icons are built from small markups on two test classes, NamedTestIcon with a
 * name that the test chooses and MissingAppIcon with a scene id that leads nowhere. Text is
 * measured with real labels, so the results depend on the widths and font sizes in the markup. The
 * name is static and has to be set before the icon reads it.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace Hexmoor.Game.Tests.Phone;

public sealed class AppIconViewTests : FrameworkTest
{
    /// <summary>
    /// The tests look up Text_Size and Text_AppName by name. The plate's width of 100 is the room
    /// that a name has before it is cut.
    /// </summary>
    private const string Icon = """
        <Node name="Icon" view="NamedTestIcon" size="100,120">
          <HitArea name="Button" with="ButtonExtention"><RawImage name="Image_Icon_App"/></HitArea>
          <Image name="Text_Size" top="90" size="100,28"><Label name="Text_AppName" fontSize="20" wrap="false"/></Image>
        </Node>
        """;

    [Theory]
    [InlineData("Post", false)]
    [InlineData("Notebook of the moor", false)]
    [InlineData("A name for an app so long that no phone could ever show it on one line under its picture", true)]
    public void An_apps_name_is_cut_only_when_it_is_wider_than_the_name_box(string name, bool isCut)
    {
        // Set before Initialize, which writes the name into the label.
        NamedTestIcon.Shown = name;
        var icon = Show<NamedTestIcon>(Icon);
        icon.Initialize();

        var shown = icon.Transform.FindDeep("Text_AppName")!.GetComponent<Label>()!.Text;

        Assert.Equal(isCut, shown != name);
        if (isCut)
        {
            Assert.EndsWith("...", shown);
            // Without its three dots the shown text must be the beginning of the full name, so the
            // cut takes letters from the end only.
            Assert.StartsWith(shown[..^3], name);
        }
    }

    // No scene holds the missing icon's id; a page of the home is never missing.
    [Theory]
    [InlineData("MissingAppIcon", 0)]
    [InlineData("NamedTestIcon", 2)]
    public void Only_an_icon_whose_app_is_there_shows_a_badge(string view, int shown)
    {
        var icon = ShowAppIcon<MenuIconBase>(view);
        // Starts at 2 so that the expected 0 proves the badge was cleared. MissingAppIcon also
        // asks for 2 in its own update, and that must not show either.
        icon.BadgeCount = 2;

        icon.UpdatePlayableInfo();

        Assert.Equal(shown, icon.BadgeCount);
    }

    // A page's cell gives the name 148 units: a long event's name no longer fits there, even at the smallest size.
    [Fact]
    public void A_name_too_wide_for_a_line_even_at_the_smallest_size_takes_two_and_lets_the_countdown_down()
    {
        var icon = Show<NamedTestIcon>("""
            <Node name="Icon" view="NamedTestIcon" size="156,120">
              <HitArea name="Button" with="ButtonExtention"><RawImage name="Image_Icon_App"/></HitArea>
              <Image name="Text_Size" left="4" right="4" top="90" height="28">
                <Label name="Text_AppName" fontSize="18" minFontSize="16" wrap="false" bestFit="true" overflow="ellipsis"/>
              </Image>
              <Label name="Text_Event_Limit" top="114" size="160,22" fontSize="16" wrap="false"/>
            </Node>
            """);
        var plate = icon.Transform.FindDeep("Text_Size")!.GetComponent<RectTransform>()!;
        var name = plate.Transform.FindDeep("Text_AppName")!.GetComponent<Label>()!;
        var limit = icon.Transform.FindDeep("Text_Event_Limit")!.GetComponent<RectTransform>()!;
        // Measured before any name is set, as the base for the plate's growth and the countdown's
        // shift.
        var (plateHeight, limitY) = (plate.Height, limit.AnchoredPosition.Y);

        // One icon goes through a short, a long and again a short name. The last round proves that
        // wrapping, the smaller font, the taller plate and the lowered countdown are all undone.
        foreach (var (shown, twoLines) in new[] { ("Missions", false), ("Ambrose's Birthday Wishes", true), ("Tales", false) })
        {
            NamedTestIcon.Shown = shown;
            icon.SetAppNameText();

            Assert.Equal(shown, name.Text);
            Assert.Equal(twoLines, name.Wrap);
            Assert.Equal(twoLines ? 16 : 18, name.FontSize);
            Assert.Equal(twoLines, plate.Height > plateHeight);
            // Y falls as the countdown moves down, so the old value minus the new one is its drop,
            // which must equal the plate's growth.
            Assert.Equal(plate.Height - plateHeight, limitY - limit.AnchoredPosition.Y, 3);
            Assert.True(!twoLines || name.PreferredHeight <= plate.Height, $"two lines of {shown} fit their box");
        }
    }

    [Fact]
    public void Hiding_the_name_hides_its_plate_and_showing_it_brings_it_back()
    {
        var icon = Show<NamedTestIcon>(Icon);
        icon.Initialize();
        var plate = icon.Transform.FindDeep("Text_Size")!.SceneObject;

        icon.HideIcon();
        Assert.False(plate.ActiveSelf);

        icon.ShowIcon();
        Assert.True(plate.ActiveSelf);
    }

    /// <summary>
    /// An empty page starts at its own first number: 1 for page 0 and 43 for page 2, which fits 21
    /// numbers to a page (2 × 21 + 1). With a last icon at 50 the page index no longer matters and
    /// the answer is 51.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1)]
    [InlineData(2, null, 43)]
    [InlineData(2, 50, 51)]
    public void An_icon_pulled_onto_a_page_takes_the_place_after_its_last_icon_or_the_pages_first(int pageIndex, int? lastNumber, int expected)
    {
        var page = Show<AppGridUI>("""<Node view="AppGridUI" size="700,400"/>""");
        if (lastNumber is { } number)
        {
            var last = Show<NamedTestIcon>(Icon);
            last.layoutData = new LayoutData { layoutNumber = number };
            page.Icons.Add(last);
        }

        Assert.Equal(expected, AppMenuManager.NumberAfterLast(page, pageIndex));
    }
}

/// <summary>
/// An icon whose app cannot be found, used to show that the badge stays empty whatever the icon's
/// own update sets.
/// </summary>
public sealed class MissingAppIcon : MenuIconBase
{
    protected override SceneId LoadSceneId => (SceneId)99;

    protected override void _UpdatePlayableInfo() => BadgeCount = 2;
}

public sealed class NamedTestIcon : MenuIconBase
{
    /// <summary>
    /// Shared by all icons of this class and kept from test to test, so a test that depends on the
    /// name sets it first. AppName reads it at each call, which lets a test rename an icon already
    /// on show.
    /// </summary>
    public static string Shown { get; set; } = "Post";

    public override string AppName() => Shown;
}
