using System.Globalization;
using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>The demonstration's debug-GUI panel: clocks and the press count, a field and a reset button.</summary>
public sealed class DemoPanel : Component
{
    public DemoButton? Button { get; set; }

    public string Note { get; private set; } = "";

    protected override void OnDebugGui()
    {
        DebugGui.LayoutLabel(string.Create(CultureInfo.InvariantCulture,
            $"frame {Time.FrameCount}, game time {Time.GameTime:0.00} s, presses {Button?.Presses ?? 0}"));
        DebugGui.LayoutLabel("Note");
        Note = DebugGui.LayoutTextField(Note);
        if (DebugGui.LayoutButton("Reset") && Button is not null)
        {
            Button.ResetCount();
        }
    }
}
