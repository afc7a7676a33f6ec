using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace Hexmoor.Game.Tests.Phone;

public sealed class AppIconViewTests : FrameworkTest
{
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
        NamedTestIcon.Shown = name;
        var icon = Show<NamedTestIcon>(Icon);
        icon.Initialize();

        var shown = icon.Transform.FindDeep("Text_AppName")!.GetComponent<Label>()!.Text;

        Assert.Equal(isCut, shown != name);
        if (isCut)
        {
            Assert.EndsWith("...", shown);
            Assert.StartsWith(shown[..^3], name);
        }
    }

    // No scene holds the missing icon's id; a page of the home is never missing.
    [Theory]
    [InlineData("MissingAppIcon", 0)]
    [InlineData("NamedTestIcon", 2)]
    public void Only_an_icon_whose_app_is_there_shows_a_badge(string view, int shown)
    {
        var icon = Show<MenuIconBase>($"""
            <Node name="Icon" view="{view}" size="100,120">
              <HitArea name="Button" with="ButtonExtention"><RawImage name="Image_Icon_App"/></HitArea>
              <Node name="Badge_Num" view="BadgeNumIcon">
                <Image field="badgeNumBGImage" size="32"/>
                <Node field="rootLayoutTexts"><Label field="badgeNumLabel"/><Label field="badgeNumPlusLabel"/></Node>
              </Node>
            </Node>
            """);
        icon.Initialize();
        icon.BadgeCount = 2;

        icon.UpdatePlayableInfo();

        Assert.Equal(shown, icon.BadgeCount);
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

public sealed class MissingAppIcon : MenuIconBase
{
    protected override SceneId LoadSceneId => (SceneId)99;

    protected override void _UpdatePlayableInfo() => BadgeCount = 2;
}

public sealed class NamedTestIcon : MenuIconBase
{
    public static string Shown { get; set; } = "Post";

    public override string AppName() => Shown;
}
