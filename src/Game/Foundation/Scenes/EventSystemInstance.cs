namespace EngineUtil;

/// <summary>Holds the widgets' input, which is on while either of its two flags is. Without a holder the flags read false and do nothing.</summary>
public sealed class EventSystemInstance : BehaviourBase
{
    private static readonly HeldSwitch InputOff = new("Input off", () => Enabled = true);
    private static EventSystemInstance? _instance;

    private bool _enabled;
    private bool _enabledForNetwork;

    /// <summary>
    /// Flows clear it while they animate or wait; every finished scene load sets it. Clearing it is a claim of the flow that runs, and
    /// input comes back on when that flow ends without setting it, unless another has set it since.
    /// </summary>
    public static new bool Enabled
    {
        get => _instance != null && _instance._enabled;
        set
        {
            InputOff.Set(!value, skipping: typeof(EventSystemInstance));
            Switch(value, EnabledForNetwork);
        }
    }

    /// <summary>Lets a failure dialog be pressed although a flow has switched input off.</summary>
    public static bool EnabledForNetwork
    {
        get => _instance != null && _instance._enabledForNetwork;
        set => Switch(Enabled, value);
    }

    protected override void OnCreate()
    {
        if (_instance != null)
        {
            Destroy(SceneObject);
            return;
        }

        _instance = this;
        KeepAcrossLoads(SceneObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static void Switch(bool general, bool forNetwork)
    {
        if (_instance != null)
        {
            _instance._enabled = general;
            _instance._enabledForNetwork = forNetwork;
            EventSystem.Enabled = general || forNetwork;
        }
    }
}
