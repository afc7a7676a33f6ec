/*
 * Builds a ToggleMenu by hand, with scene objects for its badge, number and plus mark, then sets a
 * count and reads back what shows. The parts must be in place before Initialize and BadgeNum run.
 */
using System.Reflection;
using MIRLAK.ScenePost.UI;

namespace Hexmoor.Game.Tests.Post;

// A tab's badge shows from one on: a counting tab writes the whole count with a plus beside it past 99, a marking tab only "!".
public sealed class PostTabBadgeTests : EngineTest
{
    [Theory]
    [InlineData(true, 0, false, false, "")]
    [InlineData(true, 1, true, false, "1")]
    [InlineData(true, 99, true, false, "99")]
    [InlineData(true, 150, true, true, "150")]
    [InlineData(true, 1200, true, true, "1,200")]
    [InlineData(false, 0, false, false, "")]
    [InlineData(false, 150, true, false, "!")]
    public void TheBadgeShowsTheCountOrAMark(bool numbered, int count, bool shown, bool plus, string text)
    {
        var tab = new SceneObject("Tab").AddComponent<ToggleMenu>();
        var badge = new SceneObject("Badge");
        var number = new SceneObject("Number").AddComponent<Label>();
        var plusMark = new SceneObject("Plus").AddComponent<Label>();
        // The fields are private, so they are filled by reflection; renaming one in ToggleMenu
        // makes GetField return null and the test throw.
        foreach (var (field, value) in new (string, object)[] { ("badgeNumObj", badge), ("textBadgeNum", number), ("textBadgePlus", plusMark) })
        {
            typeof(ToggleMenu).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(tab, value);
        }

        tab.Initialize("Presents", _ => { }, numbered);
        tab.BadgeNum = count;

        Assert.Equal(shown, badge.ActiveSelf);
        Assert.Equal(plus, plusMark.SceneObject.ActiveSelf);
        // The text of a hidden badge is not compared, so the empty text in the zero cases proves
        // nothing.
        if (shown)
        {
            Assert.Equal(text, number.Text);
        }
    }
}
