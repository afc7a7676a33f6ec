using System.Security.Cryptography;
using Hexmoor.Engine.Tests.Drawing;

namespace Hexmoor.Engine.Tests.Models;

/// <summary>
/// The figures' own fill, pixel for pixel: a faster fill must lay down exactly what the plain one did. The fingerprints are those of
/// the plain fill; a change that moves any pixel of these pictures changes them, even one that starts a band of rows elsewhere, as a
/// triangle's weights are stepped row by row from the first row of its band.
/// </summary>
public sealed class FigureFillTests : Stage
{
    /// <remarks>
    /// The fourth is a finer ball, of some 10,800 faces, each as small on the screen as a caller's in a call; the last two a coarse ball
    /// of 192 faces over a view four times as wide, whose rows run hundreds of pixels long, as a performer's do seen close.
    /// </remarks>
    [Theory]
    [InlineData(1, 24, 40, 1, "AF3921D75F08FAB0")]
    [InlineData(2, 24, 40, 1, "ED48DCA738423AD3")]
    [InlineData(3, 24, 40, 1, "AECB409321E4AB55")]
    [InlineData(2, 60, 90, 1, "F3ED39EBEBEE16F5")]
    [InlineData(2, 8, 12, 4, "F3C0E37164813D57")]
    [InlineData(1, 8, 12, 4, "43D3F826BCF6A4CC")]
    public void AFigureOfManySmallFacesFillsAsItAlwaysHas(int supersampling, int rings, int segments, int size, string fingerprint)
    {
        var before = SolidPass.Supersampling;
        SolidPass.Supersampling = supersampling;
        try
        {
            var drawn = Fingerprint(Draw(rings, segments, size: size)[0]);
            Assert.True(drawn == fingerprint, $"at {supersampling} across: {drawn}");
        }
        finally
        {
            SolidPass.Supersampling = before;
        }
    }

    /// <summary>
    /// A ball of some 2,000 faces turned a little, so that no edge runs along the rows, its colours changing over it and see-through in a
    /// band round its middle, outlined, with a shadow under it; seen by a camera of figures alone, as in a call, so that the picture is
    /// the fill's own.
    /// </summary>
    /// <summary>Cameras that draw into textures are filled together: each of two alike lays down what one alone does.</summary>
    [Fact]
    public void TwoCamerasFilledTogetherEachDrawWhatOneDrawsAlone()
    {
        var pictures = Draw(24, 40, cameras: 2);
        Assert.Equal("ED48DCA738423AD3", Fingerprint(pictures[0]));
        Assert.Equal("ED48DCA738423AD3", Fingerprint(pictures[1]));
    }

    private RenderTexture[] Draw(int rings, int segments, int cameras = 1, int size = 1)
    {
        var model = Figures.Model();
        var head = model.Nodes.Find(node => node.Mesh != null)!;
        var ball = Ball(new Vector3(0, 0.7f, 0), 0.5f, rings, segments);
        (ball.Name, ball.BindPoses) = ("ball", head.Mesh!.BindPoses);
        ball.BoneIndices = [.. Enumerable.Range(0, ball.VertexCount).SelectMany(i => new[] { 1, 0, 0, 0 })];
        ball.BoneWeights = [.. Enumerable.Range(0, ball.VertexCount).SelectMany(i => new[] { 1f, 0, 0, 0 })];
        model.Nodes[model.Nodes.IndexOf(head)] = head with { Mesh = ball };
        var figure = model.Create();
        figure.Transform.Find("head")!.SceneObject.GetComponent<SkinnedMeshRenderer>()!.OutlineWidth = 0.03f;
        figure.AddComponent<BlobShadow>().Radius = 0.5f;
        var targets = new RenderTexture[cameras];
        for (var i = 0; i < cameras; i++)
        {
            targets[i] = new RenderTexture(150 * size, 110 * size);
            var camera = Add<Camera>(new Vector3(0.2f, 0.75f, -2.6f));
            (camera.Orthographic, camera.FieldOfView, camera.TargetTexture, camera.BackgroundColor, camera.CullingMask) = (false, 40, targets[i], Color.Clear, 1);
        }

        figure.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.15f, 0.1f);
        Step();
        FrameRenderer.Capture();
        return targets;
    }

    private static string Fingerprint(RenderTexture target)
    {
        using var pixels = SkiaSharp.SKBitmap.FromImage(target.Image!);
        return Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))[..16];
    }

    private static Mesh Ball(Vector3 centre, float radius, int rings, int segments)
    {
        var (positions, normals, colors, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<Color>(), new List<int>());
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var around = MathF.Tau * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                positions.Add(centre + (normal * radius));
                normals.Add(normal);
                colors.Add(new Color(0.5f + (0.5f * normal.X), 0.5f + (0.4f * normal.Y), 0.6f - (0.3f * normal.Z), MathF.Abs(normal.Y) < 0.2f ? 0.6f : 1));
            }
        }

        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var (a, b) = ((ring * (segments + 1)) + segment, ((ring + 1) * (segments + 1)) + segment);
                triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }

        return new Mesh { Positions = [.. positions], Normals = [.. normals], Triangles = [.. triangles], Colors = [.. colors] };
    }
}
