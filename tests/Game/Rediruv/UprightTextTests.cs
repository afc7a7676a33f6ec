using Hexmoor.Game.Tests.Foundation;

namespace Hexmoor.Game.Tests.Rediruv;

/// <summary>The clips app stands upright, so its long side of 1334 units is drawn down the height of a desktop's window.</summary>
public sealed class UprightTextTests : FrameworkTest
{
    // A desktop 820 pixels high leaves an upright window about 754 pixels of picture, and nothing is read under 16 pixels.
    private const float WindowPixels = 754, CanvasUnits = 1334, SmallestPixels = 16;

    [Theory]
    [InlineData("Rediruv/PostedVideo")]
    [InlineData("Rediruv/Comment")]
    [InlineData("Rediruv/Word")]
    [InlineData("Rediruv/Hashtag")]
    [InlineData("Rediruv/Thumbnail")]
    [InlineData("Rediruv/VideoListByTag")]
    [InlineData("Rediruv/ShopItem")]
    [InlineData("Rediruv/ShopEffectItem")]
    [InlineData("Rediruv/ProfileBody")]
    [InlineData("Rediruv/HashtagWindow")]
    [InlineData("Rediruv/QualityWindow")]
    [InlineData("Rediruv/CommentPostWindow")]
    [InlineData("Rediruv/CommentListWindow")]
    [InlineData("Rediruv/ShopBuyConfirm")]
    [InlineData("Tutorial/Message_Tutorial_Vertical")]
    public void Every_text_of_the_upright_app_reads_at_the_smallest_size_on_a_desktop(string template)
    {
        var root = Templates.Instantiate(template);
        var smallest = SmallestPixels * CanvasUnits / WindowPixels;

        var tooSmall = root.GetComponentsInChildren<Label>(includeInactive: true)
            .Where(label => label.FontSize < smallest)
            .Select(label => $"{label.SceneObject.Name} ({label.FontSize})");

        Assert.Empty(tooSmall);
    }
}
