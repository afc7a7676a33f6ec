/*
 * Checks what BadgeNumIcon draws for a count, on a small template that the static constructor
 * registers. Each case builds a fresh badge, sets its count and its number flag, then reads back
 * which parts are active, the label's text and the size of the background. Part finds the pieces
 * by their path below the badge, so the names in the template and the paths in the tests have to
 * agree.
 */
using System.Numerics;
using MIRLAK.SceneHome.UI.MenuIcon;

namespace Hexmoor.Game.Tests.Phone;

public sealed class BadgeTests : EngineTest
{
    static BadgeTests() => Templates.Add("""
        <Template path="Test/Badge" view="BadgeNumIcon">
          <Image name="Back" field="badgeNumBGImage" size="32"/>
          <Node name="Texts" field="rootLayoutTexts"><Label name="Count" field="badgeNumLabel"/><Label name="Plus" field="badgeNumPlusLabel"/></Node>
        </Template>
        """);

    [Theory]
    [InlineData(true, 7, "7", false, 32)]
    [InlineData(true, 99, "99", false, 32)]
    [InlineData(true, 100, "99", true, 55)]
    [InlineData(false, 150, "!", false, 32)]
    public void A_count_shows_up_to_the_limit_and_a_plus_beyond_it_unless_only_a_mark_is_wanted(bool isNumber, int count, string text, bool plus, float width)
    {
        var badge = Templates.Instantiate<BadgeNumIcon>("Test/Badge");
        // The flag is set after the count, so the badge has to end up right for both values: 150
        // with the flag off reads "!" at the plain width of 32.
        badge.SetBadgeNum = count;
        badge.IsDrawNumber = isNumber;

        Assert.True(Part(badge, "Back").ActiveSelf);
        Assert.Equal(text, Part(badge, "Texts/Count").GetComponent<Label>()!.Text);
        Assert.Equal(plus, Part(badge, "Texts/Plus").ActiveSelf);
        Assert.Equal(new Vector2(width, 32), Part(badge, "Back").GetComponent<RectTransform>()!.SizeDelta);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -3)]
    public void No_count_hides_the_whole_badge(bool isNumber, int count)
    {
        var badge = Templates.Instantiate<BadgeNumIcon>("Test/Badge");
        // Starting from a shown count of 5 makes the later 0 or -3 switch the parts off, instead
        // of finding them never switched on.
        badge.SetBadgeNum = 5;
        badge.IsDrawNumber = isNumber;
        badge.SetBadgeNum = count;

        Assert.All(new[] { "Back", "Texts", "Texts/Count", "Texts/Plus" }, name => Assert.False(Part(badge, name).ActiveSelf));
    }

    private static SceneObject Part(BadgeNumIcon badge, string path) => badge.SceneObject.Transform.Find(path)!.SceneObject;
}
