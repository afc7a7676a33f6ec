/*
 * Instantiates the skill row template, fills it with a short or a long description, and measures
 * the label against the row after one step. The text must fit its label, the label must end inside
 * the row, and only the long text may make the row taller.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>A card's skill row holds its whole description: one longer than two lines makes the row taller rather than spill out of it.</summary>
public sealed class CardSkillRowTests : FrameworkTest
{
    private const string Short = "Restores a little life.";

    private const string Long = "For the rest of the song, every Perfect in the upper lane restores a little life, and a full combo kept to the end of "
        + "the chorus raises the score of every later note by a tenth, once for each performer of the same mask on the stage.";

    [Theory]
    [InlineData(Short, false)]
    [InlineData(Long, true)]
    public void TheDescriptionStaysInsideItsRow(string description, bool grows)
    {
        var row = Templates.Instantiate<CardInfoSkillUI>("UI/CardSkill");
        var rect = row.RectTransform;
        var before = rect.Rect.Height;
        row.Init(new MasterActiveSkill.List { level = 1, skill_value = 100 }, 1, 1, description, "Round of Applause", 4, 10);
        Step();

        var info = rect.SceneObject.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "skillInfoText");
        // Y grows upwards, so the label's lower edge is its position plus YMin, and subtracting
        // that from the row's top gives a depth. With a top of 50, a position of 10 and a YMin of
        // -40, the depth is 80.
        var bottom = rect.Rect.YMax - (info.RectTransform.LocalPosition.Y + info.RectTransform.Rect.YMin);
        Assert.True(info.PreferredHeight <= info.RectTransform.Rect.Height + 0.5f, $"{info.PreferredHeight} of text in {info.RectTransform.Rect.Height}");
        Assert.True(bottom <= rect.Rect.Height, $"the text ends {bottom} below the top of a row {rect.Rect.Height} high");
        Assert.Equal(grows, rect.Rect.Height > before);
        SceneObject.Destroy(row.SceneObject);
        Step();
    }
}
