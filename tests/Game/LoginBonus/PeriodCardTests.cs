/*
 * Lays out the card of a period bonus by running the controller's SetUp on a view made from
 * markup, then reads which parts are active. The constructor loads the strings before it creates
 * the icon generator and the view, because the period text is formatted from them. Bonus supplies
 * an entry with a chosen number of steps and dates, and the private SetUp helper passes it to the
 * controller. Dispose unloads the strings, which are shared by the whole process.
 */
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Localize;
using MIRLAK.LoginBonus;
using MIRLAK.LoginBonus.UI;
using MIRLAK.Network;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>How a bonus of a period lays out its card: which title, period and set of places its number of steps takes, and its dates.</summary>
public sealed class PeriodCardTests : FrameworkTest
{
    /// <summary>
    /// Kept so that the resource folder can be restored inside the constructor.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;
    private readonly LoginBonusPeriodSpecialView view;

    public PeriodCardTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["LOGINBONUS_PERIOD", "COMMON_DATE_TIME", "LOGINBONUS_ICON_NEXT", "LOGINBONUS_BUTTON_CONTINUE"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} – {1}", "{0}/{1:00}/{2:00} {3:00}:{4:00}", "Next", "Tap to continue"]}]}
            """);
        // The folder is redirected only while the strings load and is restored right after, so
        // Dispose has no folder to reset.
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
        Resources.UseFolder(builtIn);
        Show<LoginBonusIconGenerator>("""<Node view="LoginBonus.LoginBonusIconGenerator" loginIconTemplate="LoginBonus/Icon"/>""");
        // The list index of a set equals its number of places, which is why an empty Set00 comes
        // first. Sets for one to ten steps follow, so a test with more steps needs a higher repeat
        // count here. The white labels are the colour that the colour test expects to be kept.
        view = Show<LoginBonusPeriodSpecialView>("""
            <Node view="LoginBonus.UI.LoginBonusPeriodSpecialView">
              <RawImage field="imageTitle1_8"/>
              <RawImage field="imageTitle9_15"/>
              <Label field="textPeriod1_8" color="white"/>
              <Label field="textPeriod9_15" color="white"/>
              <Node field="itemSets" name="Set00" view="LoginBonus.UI.LoginBonusItemSet"/>
              <Node repeat="10" name="Set{n:00}" field="itemSets" view="LoginBonus.UI.LoginBonusItemSet"><Node repeat="{n}" field="itemTransforms"/></Node>
            </Node>
            """);
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        base.Dispose();
    }

    /// <summary>
    /// Eight and nine are the two sides of the switch from the small to the large title.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void Nine_steps_or_more_take_the_large_title_and_period_and_the_set_of_their_count(int steps, bool large)
    {
        SetUp(Bonus(steps, release: "2030-05-01 00:00:00 +00:00", close: "2030-05-15 12:30:00 +00:00"));

        var (title, period) = large ? (view.imageTitle9_15, view.textPeriod9_15) : (view.imageTitle1_8, view.textPeriod1_8);
        var otherTitle = large ? view.imageTitle1_8 : view.imageTitle9_15;
        Assert.True(title!.SceneObject.ActiveSelf && period!.SceneObject.ActiveSelf);
        Assert.False(otherTitle!.SceneObject.ActiveSelf);
        // Comparing the indexes of all active sets shows both that the right set is on and that no
        // other is.
        Assert.Equal([steps], view.itemSets.Index().Where(set => set.Item!.SceneObject.ActiveSelf).Select(set => set.Index));
        // Each place of the chosen set must have received an icon, so eight steps need eight
        // icons.
        Assert.All(view.itemSets[steps]!.itemTransforms, place => Assert.NotNull(place.SceneObject.GetComponentInChildren<LoginBonusIcon>()));

        // The dates arrive in UTC and are shown in local time, so the expected text is converted
        // in the same way and holds in any time zone.
        var from = new DateTime(2030, 5, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();
        var to = new DateTime(2030, 5, 15, 12, 30, 0, DateTimeKind.Utc).ToLocalTime();
        Assert.Equal($"{from:yyyy-MM-dd HH:mm} – {to:yyyy-MM-dd HH:mm}", period.Text);
    }

    /// <summary>
    /// One missing date is enough to drop the whole period, whichever end it is.
    /// </summary>
    [Theory]
    [InlineData("", "2030-05-15 12:30:00 +00:00")]
    [InlineData("2030-05-01 00:00:00 +00:00", "")]
    public void Without_both_dates_the_period_is_empty_and_hidden(string release, string close)
    {
        SetUp(Bonus(4, release, close));

        Assert.Equal("", view.textPeriod1_8!.Text);
        Assert.False(view.textPeriod1_8.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A hash code and a colour name are both understood. Six digits without the hash and an empty
    /// text are not, so the label keeps its white.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1, 0, 0)]
    [InlineData("red", 1, 0, 0)]
    [InlineData("FF0000", 1, 1, 1)]
    [InlineData("", 1, 1, 1)]
    public void The_period_takes_a_colour_written_as_HTML_and_keeps_its_own_otherwise(string color, float r, float g, float b)
    {
        var bonus = Bonus(3, "2030-05-01 00:00:00 +00:00", "2030-05-15 12:30:00 +00:00");
        bonus.text_period_color = color;

        SetUp(bonus);

        Assert.Equal((r, g, b), (view.textPeriod1_8!.Color.R, view.textPeriod1_8.Color.G, view.textPeriod1_8.Color.B));
    }

    /// <summary>
    /// The rewards are listed from the last step down to the first, so for three steps SetUp
    /// receives 3, 2, 1 and cannot count on rising order.
    /// </summary>
    private static BonusEntry Bonus(int steps, string release, string close) => new()
    {
        login_bonus_id = 71,
        login_bonus_type = (int)LoginBonusType.LimitedSum,
        get_no = 1,
        release = release,
        close = close,
        reward = [.. Enumerable.Range(1, steps).Reverse().Select(n => new BonusEntry.Reward { reward_no = n })],
    };

    /// <summary>
    /// SetUp is not public and is found by its name, so renaming it breaks these tests when they
    /// run, not when they compile. An exception thrown inside it arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private void SetUp(BonusEntry bonus) =>
        typeof(LoginBonusPeriodSpecialController).GetMethod("SetUp", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(new LoginBonusPeriodSpecialController(), [view, bonus]);
}
