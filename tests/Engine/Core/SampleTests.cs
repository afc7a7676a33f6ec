/*
 * Builds one template with previews on and off, showing that sample text and sample.active count
 * only while Templates.ShowsSamples is set.
 */
namespace Hexmoor.Engine.Tests.Core;

public class SampleTests : WorldTest
{
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "12,400", true)]
    public void SamplesShowInPreviewsOnly(bool isPreview, string text, bool isShown)
    {
        Templates.ShowsSamples = isPreview;
        var built = Build("", "<Node sample='12,400' sample.active='true' active='false'><Label/></Node>");
        // Reset before the asserts, so that a failing one cannot leave previews switched on.
        Templates.ShowsSamples = false;

        var label = built.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Equal((text, isShown), (label.Text, label.SceneObject.ActiveInHierarchy));
    }
}
