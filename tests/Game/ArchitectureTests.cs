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

    /// <summary>
    /// A seeded run plays the same card battle whatever was drawn before it only while the battle draws from its own source: no method of
    /// the battle calls the game's outcome draws.
    /// </summary>
    [Fact]
    public void TheCardBattleDrawsItsChanceFromItsOwnSourceAlone()
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        string[] outcomeDraws = [nameof(Randomness.Range), $"get_{nameof(Randomness.Value)}", $"get_{nameof(Randomness.InsideUnitCircle)}", $"get_{nameof(Randomness.Outcomes)}"];
        var game = Assembly.Load("Hexmoor.Game");
        var drawing =
            from type in game.GetTypes()
            where type.Namespace?.StartsWith("MIRLAK.SceneBattle", StringComparison.Ordinal) == true
            from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            where Called(method).Any(called => called.DeclaringType == typeof(Randomness) && outcomeDraws.Contains(called.Name))
            select $"{type.Name}.{method.Name}";

        Assert.Empty(drawing);
    }

    // The methods that a body calls: every call and callvirt whose token names a method.
    private static IEnumerable<MethodBase> Called(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at + 4 < il.Length; at++)
        {
            if (il[at] is not (0x28 or 0x6F))
            {
                continue;
            }

            MethodBase? called = null;
            try
            {
                called = method.Module.ResolveMethod(BitConverter.ToInt32(il, at + 1), method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException)
            {
                // Not a call here: the byte belongs to another instruction's operand.
            }

            if (called is not null)
            {
                yield return called;
            }
        }
    }
}
