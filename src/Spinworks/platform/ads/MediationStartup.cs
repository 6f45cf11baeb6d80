namespace Spinworks.Platform;

/// <summary>Reports the mediation initialised once its start-up time has passed in real time, then removes its object.</summary>
internal sealed class MediationStartup : Component
{
    public const string ObjectName = "AdMediationStartup";

    private RealDeadline _ready;
    private Action _onReady = () => { };

    internal static void Begin(Engine engine, double seconds, Action onReady)
    {
        var go = engine.CreateObject(ObjectName);
        engine.DontDestroyOnLoad(go);
        go.AddComponent(new MediationStartup { _ready = RealDeadline.After(engine.Clock, seconds), _onReady = onReady });
    }

    public override void Update()
    {
        if (!_ready.IsDue) return;
        Destroy(gameObject);
        _onReady();
    }
}
