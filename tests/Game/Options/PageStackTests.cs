using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common.Header;
using MIRLAK.Localize;
using MIRLAK.Option;

namespace Hexmoor.Game.Tests.Options;

public sealed class PageStackTests : FrameworkTest
{
    // The menu and two pages; the pages of the other kinds are missing.
    private const string Root = """
        <Node view="OptionRoot">
          <Node name="Top" view="TopView" field="viewObjs"/>
          <Node name="NOTIFICATION" view="NamedOptionPage" field="viewObjs"/>
          <Node name="SYSTEM" view="NamedOptionPage" field="viewObjs"/>
          <Use template="UI/Header_Title" field="headerTitle"/>
        </Node>
        """;

    public override void Dispose()
    {
        SceneOption.InterrputViewKind = ViewKind.Top;
        base.Dispose();
    }

    /// <summary>
    /// A page pushed over the menu gives the title bar its name and a way back to the screen before; popping it, by the title bar or
    /// the back key, brings back the menu's title and the way back to the app. The menu alone is never popped, and a kind without a
    /// page is remembered but pushes nothing.
    /// </summary>
    [Fact]
    public void PagesStackOverTheMenuAndPopBackToIt()
    {
        var root = Show<OptionRoot>(Root);
        var title = root.GetComponentInChildren<TitleBase>(includeInactive: true)!;
        root.Prepare();
        Step();
        Assert.Equal([ViewKind.Top], Kinds(root));
        AssertTitle(title, "OPTION_TOP_TITLE", backToApp: true);

        root.PopView();
        Assert.Equal([ViewKind.Top], Kinds(root));

        Assert.Null(root.PushView(ViewKind.UserProfile, false));
        Assert.Equal((ViewKind.UserProfile, 1), (SceneOption.InterrputViewKind, root.Views.Count));

        root.OnClickButtonInTop(TopView.ButtonKind.Notification);
        root.OnClickButtonInTop(TopView.ButtonKind.System);
        Step(30);
        Assert.Equal([ViewKind.Top, ViewKind.Notification, ViewKind.System], Kinds(root));
        Assert.Equal(ViewKind.System, SceneOption.InterrputViewKind);
        AssertTitle(title, "OPTION_SYSTEM_TITLE", backToApp: false);
        Assert.False(root.Views[1].SceneObject.ActiveSelf);

        title.ButtonBackScreen!.Clicked.Invoke();
        Step(30);
        AssertTitle(title, "OPTION_NOTIFICATION_TITLE", backToApp: false);
        Assert.True(root.Views[1].SceneObject.ActiveSelf);

        MIRLAK.BackButtonManager.backActions.Pop().Invoke();
        Step(30);
        Assert.Equal([ViewKind.Top], Kinds(root));
        AssertTitle(title, "OPTION_TOP_TITLE", backToApp: true);
        Assert.True(root.Views[0].SceneObject.ActiveSelf);
    }

    /// <summary>A page set alone is the only page: its own title, and a way back to the app rather than to the menu.</summary>
    [Fact]
    public void APageSetAloneLeavesTheAppOnBack()
    {
        var root = Show<OptionRoot>(Root);
        var title = root.GetComponentInChildren<TitleBase>(includeInactive: true)!;
        root.Prepare();
        SceneOption.InterrputViewKind = ViewKind.Top;
        var left = false;
        root.OnPrevApp = () => left = true;

        Assert.NotNull(root.SetView(ViewKind.System));
        Step(30);
        Assert.Equal([ViewKind.System], Kinds(root));
        Assert.Equal(ViewKind.Top, SceneOption.InterrputViewKind);
        AssertTitle(title, "OPTION_SYSTEM_TITLE", backToApp: true);

        root.PopView();
        Assert.Equal([ViewKind.System], Kinds(root));
        title.ButtonBackApp!.Clicked.Invoke();
        Assert.True(left);
    }

    private static ViewKind[] Kinds(OptionRoot root) =>
        [.. root.Views.Select(view => view.SceneObject.Name switch { "Top" => ViewKind.Top, "NOTIFICATION" => ViewKind.Notification, _ => ViewKind.System })];

    private static void AssertTitle(TitleBase title, string key, bool backToApp)
    {
        Assert.Equal(LocalizeManager.Get(key), title.TextTitle!.Text);
        Assert.Equal((backToApp, !backToApp), (title.ButtonBackApp!.SceneObject.ActiveInHierarchy, title.ButtonBackScreen!.SceneObject.ActiveInHierarchy));
    }
}

/// <summary>A page of the options whose title is named by its object.</summary>
public sealed class NamedOptionPage : ViewBase
{
    public override string ViewTitleLocalizeLabel => $"OPTION_{SceneObject.Name}_TITLE";
}
