/*
 * Records component lifecycle calls as text, so a test can compare the order of hooks across
 * several objects in one list. Awake and Update write their line before they run the optional
 * action, so whatever the action sets off is logged after the hook that caused it.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Writes each hook it gets to a shared log as "ObjectName.Hook"; optional actions run inside hooks.</summary>
public class Probe(List<string> log) : Component
{
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;
    public readonly List<TriggerVolume> Contacts = [];

    protected void Write(string hook) => log.Add($"{name}.{hook}");

    public override void Awake()
    {
        Write("Awake");
        OnAwake?.Invoke(this);
    }

    public override void OnEnable() => Write("OnEnable");
    public override void Start() => Write("Start");

    public override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    public override void OnDisable() => Write("OnDisable");
    public override void OnDestroy() => Write("OnDestroy");

    public override void OnTriggerEnter(TriggerVolume other)
    {
        Write("OnTriggerEnter");
        Contacts.Add(other);
    }
}
