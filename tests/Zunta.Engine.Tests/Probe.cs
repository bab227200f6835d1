/*
 * Records the order in which the engine runs a component's callbacks, and lets a test act from
 * inside them. Probes given the same Journal list show their order relative to each other. The
 * public wrappers open the component's own scheduling and destroying calls to tests.
 */
namespace Zunta.Engine.Tests;

/// <summary>A component that writes each of its callbacks, with its own name, into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnStart { get; set; }

    protected override void Start()
    {
        // Written before the hook runs, so whatever the hook journals comes after this entry.
        Journal.Add($"{Label}.start");
        OnStart?.Invoke(this);
    }

    protected override void Update()
    {
        Journal.Add($"{Label}.update");
        OnUpdate?.Invoke(this);
    }

    protected override void FixedUpdate() => Journal.Add($"{Label}.fixed");

    protected override void OnDebugGui() => Journal.Add($"{Label}.gui");

    public void Ping() => Journal.Add($"{Label}.ping");

    /// <summary>
    /// Private, so a test can reach it only by name, as through Schedule.
    /// </summary>
    private void Whisper() => Journal.Add($"{Label}.whisper");

    public void Schedule(string operation, float delay) => Invoke(operation, delay);

    public void Cancel(string operation) => CancelInvoke(operation);

    public void DestroyLater(SceneObject target) => Destroy(target);

    public void DestroyNow(SceneObject target) => DestroyImmediate(target);
}
