using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>
/// A grown-up's gate on a button: the finger must go down on it and stay there for
/// <see cref="HoldSeconds"/>, while the ring's pieces light up one after another, before
/// <see cref="scene"/> opens. Lifting the finger or sliding it off the button empties the ring.
/// </summary>
public sealed class HoldGate : Component
{
    public const float HoldSeconds = 2;

    /// <summary>The camera through which the finger is looked for on the button; set in the scene.</summary>
    public Camera? inputCamera;

    /// <summary>The build index the gate opens.</summary>
    public int scene;

    /// <summary>The ring's pieces in the order they light up.</summary>
    public List<Renderer> ring = [];

    private readonly HoldTimer hold = new(HoldSeconds);

    /// <summary>How much of the hold has been made, 0 to 1; 0 while no finger holds the button.</summary>
    public float Share => hold.Share;

    protected override void Start() => ShowRing();

    protected override void Update()
    {
        var onButton = (Input.PointerDown || Input.PointerHeld) && OnButton();
        hold.Step(Input.PointerDown && onButton, Input.PointerHeld && onButton, Time.DeltaTime);
        ShowRing();
        if (hold.Done)
        {
            hold.Reset();
            LoadScene(scene);
        }
    }

    private bool OnButton() =>
        inputCamera is not null
        && Raycast(inputCamera.ScreenPointToRay(Input.PointerPosition), layerMask: PickingMenu.ButtonLayerMask) is { } hit
        && hit.Object == Object;

    private void ShowRing()
    {
        var lit = (int)MathF.Floor(Share * ring.Count + 1e-4f);
        for (var i = 0; i < ring.Count; i++)
        {
            ring[i].Enabled = i < lit;
        }
    }
}
