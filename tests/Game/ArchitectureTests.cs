using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Hexmoor.Game.Tests;

/// <summary>Holds the arrows of docs/architecture.md, by what the compiled assemblies really refer to.</summary>
public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Engine", "Hexmoor. SDL3 ppy. Silk.NET Microsoft.Data Microsoft.AspNetCore")]
    [InlineData("Platform", "Hexmoor.Game Hexmoor.Server Hexmoor.Launcher Hexmoor.Engine.Desktop")]
    [InlineData("Game", "Hexmoor.Server Hexmoor.Launcher Hexmoor.Engine.Desktop SDL3 ppy. Skia Silk Microsoft.Data Microsoft.AspNet")]
    [InlineData("Server", "Hexmoor.Launcher Hexmoor.Engine.Desktop Hexmoor.Platform SkiaSharp")]
    public void AProjectUsesNothingAboveIt(string project, string forbidden)
    {
        IEnumerable<string> used = Assembly.Load($"Hexmoor.{project}").GetReferencedAssemblies().Select(name => name.Name!);
        Assert.DoesNotContain(used, name => forbidden.Split(' ').Any(name.StartsWith));
    }

    [Fact]
    public void TheServerTouchesNoneOfTheClientsStoresOrViews()
    {
        Module server = Assembly.Load("Hexmoor.Server").ManifestModule;
        using var image = new PEReader(File.OpenRead(server.Assembly.Location));
        MetadataReader metadata = image.GetMetadataReader();
        IEnumerable<Type> used = metadata.TypeReferences
            .Select(handle => server.ResolveType(MetadataTokens.GetToken(handle)));

        Assert.DoesNotContain(used, type => type.IsSubclassOf(typeof(Component)) || type is { Namespace: "MIRLAK.Data", IsEnum: false });
        Assert.DoesNotContain(metadata.MemberReferences, handle => metadata.GetString(metadata.GetMemberReference(handle).Name) == "Cache");
    }
}
