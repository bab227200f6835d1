using System.Numerics;

namespace Zunta.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Start"/> once before any other
/// callback, then <see cref="Update"/> each frame, <see cref="FixedUpdate"/> each fixed step and
/// <see cref="OnDebugGui"/> each debug-GUI pass, while the component is enabled and its object
/// active. The protected members are the engine as a component sees it.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => Object.Transform;

    public bool Enabled { get; set => Looks.Set(ref field, value); } = true;

    /// <summary>True once the component's object has left the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    public GameEngine Engine => Object.Scene.Engine;

    internal bool Started { get; set; }

    protected Clock Time => Engine.Time;

    protected Input Input => Engine.Input;

    protected Screen Screen => Engine.Screen;

    protected RandomSource Random => Engine.Random;

    protected IPreferenceStore Preferences => Engine.Platform.Preferences;

    protected IDebugGui DebugGui => Engine.Platform.DebugGui;

    protected ITextFiles TextFiles => Engine.Platform.TextFiles;

    /// <summary>The enabled camera tagged "MainCamera" on an active object, or none.</summary>
    protected Camera? MainCamera => Object.Scene.MainCamera;

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDebugGui()
    {
    }

    protected T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>The first active object of the scene with this name, or none.</summary>
    protected SceneObject? Find(string name) => Object.Scene.Find(name);

    protected SceneObject CreateObject(string name) => Object.Scene.CreateObject(name);

    protected SceneObject Instantiate(Template template) => Object.Scene.Instantiate(template);

    protected SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Object.Scene.Instantiate(template, position, rotation);

    /// <summary>Destroys the object at the end of this frame; until then it still exists.</summary>
    protected void Destroy(SceneObject target) => Object.Scene.Destroy(target);

    /// <summary>Takes the object out of the scene now.</summary>
    protected void DestroyImmediate(SceneObject target) => Object.Scene.DestroyImmediate(target);

    /// <summary>
    /// Runs this component's operation <paramref name="operationName"/> (a method without
    /// parameters, public or not) after <paramref name="delaySeconds"/> of game time, at a turn of
    /// delayed calls; never inside this call. The call dies with the component.
    /// </summary>
    protected void Invoke(string operationName, float delaySeconds) =>
        Object.Scene.DelayedCalls.Schedule(this, operationName, Time.GameSeconds + delaySeconds);

    /// <summary>Drops this component's pending delayed calls of <paramref name="operationName"/>; its other calls stay.</summary>
    protected void CancelInvoke(string operationName) => Object.Scene.DelayedCalls.DropCallsOf(this, operationName);

    protected RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers) =>
        Object.Scene.Raycast(ray, maxDistance, layerMask);

    /// <summary>Asks for the scene with this build index to replace the current one at the end of the frame.</summary>
    protected void LoadScene(int buildIndex) => Engine.LoadScene(buildIndex);

    protected void LoadScene(string name) => Engine.LoadScene(name);

    protected void OpenUrl(string url) => Engine.Platform.UrlOpener.Open(url);

    /// <summary>Asks the host to end the application after this frame.</summary>
    protected void Quit() => Engine.Quit();

    internal void Attach(SceneObject target) => owner = target;

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunDebugGui() => OnDebugGui();
}
