using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>Switches its label between two colours every second, by a delayed call that schedules itself again.</summary>
public sealed class Blinker : Component
{
    private static readonly Color Warm = new(1, 0.85f, 0.4f, 1);

    private bool warm;

    public int Blinks { get; private set; }

    protected override void Start() => Invoke(nameof(Blink), 1);

    private void Blink()
    {
        warm = !warm;
        Blinks++;
        Object.GetComponent<TextLabel>()!.Color = warm ? Warm : Color.White;
        Invoke(nameof(Blink), 1);
    }
}
