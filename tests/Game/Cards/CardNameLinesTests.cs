using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneContacts;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>A card's name under its picture keeps its words whole: it closes up a little to stay on one line, or parts where it may;
/// one in Latin letters parts evenly to stand under the picture rather than across the tile's full width.</summary>
public sealed class CardNameLinesTests : FrameworkTest
{
    [Theory]
    [InlineData("初日の夜", "初日の夜", false)]
    [InlineData("見ててくださいっす！", "見ててくださいっす！", true)]
    [InlineData("心を込めて、もう一度", "心を込めて、\nもう一度", false)]
    [InlineData("The Moor Changes Key", "The Moor\nChanges Key", false)]
    [InlineData("Once More, with Feeling", "Once More,\nwith Feeling", false)]
    [InlineData("Market Day", "Market Day", false)]
    public void ANameIsLaidWhole(string name, string shown, bool closesUp)
    {
        var label = new SceneObject("Name").AddComponent<Label>();
        label.FontSize = 16;
        label.RectTransform.SizeDelta = new Vector2(150, 42);
        label.LetterSpacing = -3;
        Step();

        Assert.Equal(shown, CardNameLines.Fit(label, name));
        Assert.Equal(closesUp, label.LetterSpacing < 0);
        Assert.True(label.LetterSpacing >= -16 * CardNameLines.MostTightening);
        SceneObject.Destroy(label.SceneObject);
        Step();
    }
}
