namespace Hexmoor.Engine;

// What a template sets. Lengths are local units (canvas units under a canvas); a pair is a range from which each particle draws.
public sealed partial class ParticleSystem
{
    /// <summary>Seconds of emitting in one cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public float Delay { get; set; }

    /// <summary>A loop starts as if it had been running for a while.</summary>
    public bool Prewarm { get; set; }

    public bool UnscaledTime { get; set; }

    public float PlaybackSpeed { get; set; } = 1;

    public ParticleEndAction EndAction { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for every 100 units that the object moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Particles stay behind when the object moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>They are born anywhere in a box of this size around the pivot.</summary>
    public Vector2 Area { get; set; }

    /// <summary>They are born this far along their way, which with a full spread makes a ring.</summary>
    public Vector2 Radius { get; set; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around the direction, in degrees.</summary>
    public float Spread { get; set; } = 360;

    public Vector2 Lifetime { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly they slow down: 1 loses about two thirds of the speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>How far they drift from side to side.</summary>
    public float Sway { get; set; }

    public Vector2 ParticleSize { get; set; } = new(24);

    /// <summary>The size at the end of a life, as a share of the first.</summary>
    public float EndSize { get; set; } = 1;

    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>Turns each picture's x axis the way that it flies.</summary>
    public bool FaceTravel { get; set; }

    /// <summary>Each particle takes one of these, times the system's colour.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>The share of a life spent fading in.</summary>
    public float FadeIn { get; set; } = 0.1f;

    public float FadeOut { get; set; } = 0.4f;

    /// <summary>Shown when neither the material's texture nor a sprite is set.</summary>
    public ParticleLook Look { get; set; }

    public Sprite? Sprite { get; set; }
}
