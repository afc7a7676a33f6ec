using System.Reflection;
using System.Reflection.Emit;

namespace Hexmoor.Game.Tests;

/// <summary>
/// The painter keeps a graphic's picture, and the blur over it, for as long as its fields stay the same. A graphic whose look moves
/// with time while they do must say that it changes by itself, or it would stand frozen: this reads the compiled code of every graphic
/// for what it does when it paints and on every frame.
/// </summary>
public sealed class GraphicChangeTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    // What a look may move by without any field changing: time, chance, and sound, which runs on a clock of its own.
    private static readonly Type[] MovingSources =
        [typeof(Time), typeof(Clock), typeof(Randomness), typeof(RandomSource), typeof(Random), typeof(System.Diagnostics.Stopwatch), typeof(Mixer), typeof(Playback),
            typeof(OutputSpectrum)];

    private static readonly string[] NowProperties = ["get_Now", "get_UtcNow", "get_TickCount", "get_TickCount64"];

    private static readonly string[] Steps = ["Paint", "OnFrame", "OnLateFrame", "OnFixedStep"];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    // The types of the game, the engine and these tests that a call made through an interface or a base class may land on.
    private static readonly Type[] OurTypes = [.. new[] { typeof(Graphic).Assembly, typeof(UI.EmojiText).Assembly, typeof(GraphicChangeTests).Assembly }
        .SelectMany(assembly => assembly.GetTypes()).Where(type => type is { IsInterface: false, ContainsGenericParameters: false })];

    public static TheoryData<Type> Graphics() =>
        [.. new[] { typeof(Graphic).Assembly, typeof(UI.EmojiText).Assembly }.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Graphic)) && !type.IsAbstract).OrderBy(type => type.FullName)];

    [Theory]
    [MemberData(nameof(Graphics))]
    public void AGraphicThatMovesWithTimeSaysThatItChangesByItself(Type graphic)
    {
        if (MovingSourceReached(graphic) is { } source)
        {
            Assert.True(SaysWhetherItChanges(graphic), $"{graphic.Name} reads {source} but does not override ChangesByItself.");
        }
    }

    [Fact]
    public void TheCheckSeesTimeChanceSoundAndOtherPartsInPaintingAndInFrameStepsAndThroughWhatTheGraphicHolds()
    {
        Assert.Equal("Time.get_Unscaled", MovingSourceReached(typeof(Flickering)));
        Assert.Equal("Random.NextSingle", MovingSourceReached(typeof(Jittering)));
        Assert.Equal("Time.get_Delta", MovingSourceReached(typeof(Ticking)));
        Assert.Equal("ParticleSystem.get_IsPlaying", MovingSourceReached(typeof(Following)));
        Assert.Equal("Time.get_Unscaled", MovingSourceReached(typeof(Pulsing)));
        Assert.Equal("Playback.get_Position", MovingSourceReached(typeof(Singing)));
        Assert.Null(MovingSourceReached(typeof(Still)));
        Assert.Null(MovingSourceReached(typeof(Image)));
    }

    private static bool SaysWhetherItChanges(Type graphic)
    {
        for (Type? type = graphic; type != typeof(Graphic) && type is not null; type = type.BaseType)
        {
            if (type.GetProperty("ChangesByItself", Declared) is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The first moving source, or other part's state, that the graphic's painting or frame steps reach through any code of the game or
    /// the engine.
    /// </summary>
    private static string? MovingSourceReached(Type graphic)
    {
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<MethodBase>(Steps.SelectMany(name => FindOverride(graphic, name)));
        while (pending.TryPop(out var method))
        {
            if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            {
                continue;
            }

            foreach (var used in MembersUsed(method, code))
            {
                if (used.DeclaringType is { } owner && (MovingSources.Contains(owner) || (used.Name is var name && NowProperties.Contains(name)
                    && owner.Namespace == "System" && used is MethodInfo { IsStatic: true })))
                {
                    return $"{owner.Name}.{used.Name}";
                }

                if (used.DeclaringType is { } other && ReadsAnotherPart(graphic, used, other))
                {
                    return $"{other.Name}.{used.Name}";
                }

                if (used is MethodBase called && IsOurs(called))
                {
                    foreach (var landing in Resolve(graphic, called))
                    {
                        pending.Push(landing);
                    }
                }
            }
        }

        return null;
    }

    /// <summary>
    /// What another component holds is no field of the graphic's. Rectangles are the exception, as the painter folds in each object's
    /// place and size in its own turn.
    /// </summary>
    private static bool ReadsAnotherPart(Type graphic, MemberInfo used, Type owner) =>
        used is FieldInfo { IsStatic: false } or MethodBase { IsStatic: false, IsConstructor: false }
        && owner.IsSubclassOf(typeof(Component)) && !owner.IsAssignableFrom(graphic) && !typeof(Transform).IsAssignableFrom(owner);

    private static IEnumerable<MethodBase> FindOverride(Type graphic, string name)
    {
        for (Type? type = graphic; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            if (type.GetMethods(Declared).Where(method => method.Name == name && !method.IsAbstract).ToArray() is [_, ..] found)
            {
                return found;
            }
        }

        return [];
    }

    private static bool IsOurs(MethodBase method) =>
        method.DeclaringType?.Assembly is { } assembly && (assembly == typeof(Graphic).Assembly || assembly == typeof(UI.EmojiText).Assembly
            || assembly == typeof(GraphicChangeTests).Assembly);

    /// <summary>
    /// A virtual or interface call on the graphic lands on what the graphic itself puts there. Made on something else that it holds,
    /// such as a clock behind an interface, it may land on any of our types that implement it; other parts are left out, as the
    /// painter looks at each of them in its own turn.
    /// </summary>
    private static IEnumerable<MethodBase> Resolve(Type graphic, MethodBase called)
    {
        if (called is not MethodInfo { IsVirtual: true } method || method.DeclaringType is not { } owner)
        {
            return [called];
        }

        if (owner.IsAssignableFrom(graphic))
        {
            return [Landing(graphic, method) ?? called];
        }

        return OurTypes.Where(type => owner.IsAssignableFrom(type) && !type.IsSubclassOf(typeof(Component)))
            .Select(type => Landing(type, method)).OfType<MethodBase>().Prepend(called);
    }

    private static MethodInfo? Landing(Type type, MethodInfo method)
    {
        if (method.DeclaringType is { IsInterface: true } owner)
        {
            var map = type.GetInterfaceMap(owner);
            int slot = Array.IndexOf(map.InterfaceMethods, method);
            return slot >= 0 ? map.TargetMethods[slot] : null;
        }

        var definition = method.GetBaseDefinition();
        return type.GetMethods(Declared & ~BindingFlags.DeclaredOnly).FirstOrDefault(candidate => candidate.GetBaseDefinition() == definition);
    }

    /// <summary>The methods and fields that the code names, read straight from its instructions.</summary>
    private static IEnumerable<MemberInfo> MembersUsed(MethodBase method, byte[] code)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            var opCode = OpCodesByValue[value];
            int operandAt = at;
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };

            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField
                && Resolved(method.Module, BitConverter.ToInt32(code, operandAt), typeArguments, methodArguments) is { } member)
            {
                yield return member;
            }
        }
    }

    private static MemberInfo? Resolved(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private sealed class Flickering : Graphic
    {
        protected override void OnFrame() => Color = Color.White;

        protected override void Paint(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect bounds, Color color) => Flicker(canvas);

        private static void Flicker(SkiaSharp.SKCanvas canvas) => canvas.DrawColor(Time.Unscaled > 1 ? SkiaSharp.SKColors.White : default);
    }

    private sealed class Jittering : Hexmoor.Engine.Label, IGlyphEffect
    {
        private static readonly Random jitter = new();

        public void ModifyGlyphs(Span<Glyph> glyphs) => glyphs[0].Width = jitter.NextSingle();
    }

    private sealed class Ticking : RigView
    {
        protected override void OnFrame() => Alpha = Time.Delta;
    }

    private sealed class Following : Graphic
    {
        protected override void Paint(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect bounds, Color color) =>
            canvas.DrawColor(GetComponent<ParticleSystem>()?.IsPlaying == true ? SkiaSharp.SKColors.White : default);
    }

    private sealed class Pulsing : Graphic
    {
        private readonly IPulse pulse = new Beat();

        protected override void Paint(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect bounds, Color color) =>
            canvas.DrawColor(pulse.Phase > 0.5f ? SkiaSharp.SKColors.White : default);
    }

    private sealed class Beat : IPulse
    {
        public float Phase => Time.Unscaled % 1;
    }

    private sealed class Singing : Graphic
    {
        private Playback voice = default;

        protected override void OnFrame() => Color = voice.Position > 1 ? Color.White : Color.Clear;
    }

    private interface IPulse
    {
        float Phase { get; }
    }

    private sealed class Still : Graphic
    {
        protected override void Paint(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect bounds, Color color) => canvas.DrawColor(default);
    }
}
