using System.Numerics;
using ImGuiNET;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Imgui;

/// <summary>
/// The debug GUI drawn with ImGui. Controls placed in a rectangle go into a transparent window
/// over the whole screen; laid-out controls stack in a translucent panel at the top left that
/// grows with its content, its controls as wide as <see cref="LayoutPanel"/> says; inside a scroll
/// view, controls placed in a rectangle are placed within the view's content. A scroll view still
/// open at the end of a pass (its component failed halfway) is closed there. A replay can press a
/// button by its text and fill the text field that follows a label, as a hand would; what it asks
/// for applies to the next pass only. ImGui's frame starts with the first call that needs it, so
/// a pass that places no control costs ImGui nothing.
/// </summary>
public sealed class ImGuiDebugGui(ImGuiRaylibBackend backend) : IDebugGui, IScriptableGui
{
    private const string PlacedWindow = "##placed";
    private const string LayoutWindow = "##layout";
    private const float PanelRounding = 6f;

    private readonly ScriptedGuiInput scripted = new();
    private readonly Dictionary<int, Vector2> scrollShown = [];
    private float frameSeconds;
    private Vector2 displaySize;
    private Func<GuiInput> input = () => GuiInput.Pointing(Vector2.Zero, false);
    private string? openWindow;
    private int controlIndex;
    private int scrollIndex;
    private int scrollDepth;
    private Vector2? resumeLayoutAt;
    private bool frameOpen;
    private bool drawWaiting;
    private string lastLabel = "";

    public Color LabelTextColor { get; set; } = Color.White;

    public float LabelScale { get; set; } = 1;

    public Vector2 TextSize(string text)
    {
        Open();
        return ImGui.CalcTextSize(text) * LabelScale;
    }

    public void Press(string buttonText) => scripted.Press(buttonText);

    public void Type(string label, string text) => scripted.Type(label, text);

    public string? Missed => scripted.Missed;

    /// <summary>
    /// What the next pass runs on: set by the host before the engine's frame. The input is read
    /// only if the pass opens ImGui's frame.
    /// </summary>
    public void PrepareFrame(float deltaSeconds, Vector2 size, Func<GuiInput> frameInput)
    {
        frameSeconds = deltaSeconds;
        displaySize = size;
        input = frameInput;
    }

    public void BeginPass()
    {
        controlIndex = 0;
        scrollIndex = 0;
        scrollDepth = 0;
        lastLabel = "";
    }

    public void EndPass()
    {
        while (scrollDepth > 0)
        {
            EndLayoutScrollView();
        }
        CloseWindow();
        scripted.EndPass();
    }

    /// <summary>
    /// Ends ImGui's frame, if one was opened since the last call, adding what it would draw to the
    /// fingerprint; <see cref="Draw"/> then draws it over the frame. Whether there is something
    /// to draw: nothing when no pass opened the frame or it placed no control.
    /// </summary>
    public bool Finish(PictureFingerprint fingerprint)
    {
        drawWaiting = frameOpen && backend.Finish(fingerprint);
        frameOpen = false;
        fingerprint.Add(drawWaiting);
        return drawWaiting;
    }

    /// <summary>Draws the pass that <see cref="Finish"/> ended.</summary>
    public void Draw()
    {
        if (drawWaiting)
        {
            drawWaiting = false;
            backend.DrawFinished();
        }
    }

    /// <summary>Lets the last pass go undrawn, for a frame that shows nothing.</summary>
    public void Discard()
    {
        drawWaiting = false;
        if (frameOpen)
        {
            frameOpen = false;
            backend.EndUndrawn();
        }
    }

    public void Label(Rect rect, string text)
    {
        Place(rect);
        var corner = ImGui.GetCursorScreenPos();
        ImGui.PushClipRect(corner, corner + new Vector2(rect.Width, rect.Height), true);
        ImGui.PushTextWrapPos(ImGui.GetCursorPosX() + rect.Width);
        ColouredText(text);
        ImGui.PopTextWrapPos();
        ImGui.PopClipRect();
        EndPlace();
    }

    public void Panel(Rect rect, Color fill)
    {
        Place(rect);
        var corner = ImGui.GetCursorScreenPos();
        ImGui.GetWindowDrawList().AddRectFilled(corner, corner + new Vector2(rect.Width, rect.Height),
            ImGui.GetColorU32(new Vector4(fill.R, fill.G, fill.B, fill.A)), PanelRounding);
        EndPlace();
    }

    public bool Button(Rect rect, string text)
    {
        Place(rect);
        var pressed = ImGui.Button(text, new Vector2(rect.Width, rect.Height));
        EndPlace();
        return pressed | scripted.TakePress(text);
    }

    public void LayoutLabel(string text)
    {
        Layout();
        ImGui.PushTextWrapPos(ImGui.GetCursorPosX() + ItemWidth);
        ColouredText(text);
        ImGui.PopTextWrapPos();
        ImGui.PopID();
        lastLabel = text;
    }

    public string LayoutTextField(string text, string hint = "")
    {
        text = Typed(text);
        Layout();
        ImGui.SetNextItemWidth(ItemWidth);
        ImGui.InputTextWithHint("", hint, ref text, 4096);
        ImGui.PopID();
        return text;
    }

    public bool LayoutButton(string text)
    {
        Layout();
        var pressed = ImGui.Button(text);
        ImGui.PopID();
        return pressed | scripted.TakePress(text);
    }

    public Vector2 BeginLayoutScrollView(Vector2 scrollPosition, float maxHeight)
    {
        Layout();
        var index = scrollIndex++;
        ImGui.BeginChild("scroll", new Vector2(ItemWidth, maxHeight), true, ImGuiWindowFlags.HorizontalScrollbar);
        scrollDepth++;
        if (!scrollShown.TryGetValue(index, out var shown) || shown != scrollPosition)
        {
            ImGui.SetScrollX(scrollPosition.X);
            ImGui.SetScrollY(scrollPosition.Y);
        }
        var now = new Vector2(ImGui.GetScrollX(), ImGui.GetScrollY());
        scrollShown[index] = now;
        return now;
    }

    public void EndLayoutScrollView()
    {
        if (scrollDepth == 0)
        {
            return;
        }
        scrollDepth--;
        ImGui.EndChild();
        ImGui.PopID();
    }

    public string LayoutTextArea(string text)
    {
        text = Typed(text);
        Layout();
        var lines = Math.Clamp(text.Count(c => c == '\n') + 1, 3, 12);
        // Inside a scroll view the area is as wide as its longest line, so the view scrolls sideways to it.
        var width = scrollDepth > 0 ? Math.Max(ItemWidth, ImGui.CalcTextSize(text).X + 4 * ImGui.GetStyle().FramePadding.X) : ItemWidth;
        ImGui.InputTextMultiline("", ref text, 1 << 16, new Vector2(width, (lines + 1) * ImGui.GetTextLineHeight()));
        ImGui.PopID();
        return text;
    }

    private string Typed(string text) => scripted.TakeTyping(lastLabel, text);

    private void ColouredText(string text)
    {
        var colour = LabelTextColor;
        ImGui.PushStyleColor(ImGuiCol.Text, new Vector4(colour.R, colour.G, colour.B, colour.A));
        ImGui.SetWindowFontScale(LabelScale);
        ImGui.TextUnformatted(text);
        ImGui.SetWindowFontScale(1);
        ImGui.PopStyleColor();
    }

    /// <summary>The width of a laid-out control: the panel's, or what is left inside a scroll view.</summary>
    private float ItemWidth => scrollDepth > 0 ? Math.Max(ImGui.GetContentRegionAvail().X, 1) : LayoutPanel.ControlWidth(displaySize.X);

    /// <summary>Opens ImGui's frame for this pass, unless an earlier call did.</summary>
    private void Open()
    {
        if (!frameOpen)
        {
            backend.NewFrame(frameSeconds, displaySize, input());
            frameOpen = true;
        }
    }

    private void Place(Rect rect)
    {
        Open();
        if (scrollDepth > 0)
        {
            ImGui.PushID(controlIndex++);
            resumeLayoutAt = ImGui.GetCursorPos();
            ImGui.SetCursorPos(new Vector2(rect.X, rect.Y));
            return;
        }
        OpenWindow(PlacedWindow);
        ImGui.PushID(controlIndex++);
        ImGui.SetCursorScreenPos(new Vector2(rect.X, rect.Y));
    }

    /// <summary>After a placed control, the layout of a scroll view goes on where it was.</summary>
    private void EndPlace()
    {
        ImGui.PopID();
        if (resumeLayoutAt is { } resume)
        {
            ImGui.SetCursorPos(resume);
            resumeLayoutAt = null;
        }
    }

    private void Layout()
    {
        Open();
        if (scrollDepth == 0)
        {
            OpenWindow(LayoutWindow);
        }
        ImGui.PushID(controlIndex++);
    }

    private void OpenWindow(string name)
    {
        if (openWindow == name)
        {
            return;
        }
        CloseWindow();
        openWindow = name;
        const ImGuiWindowFlags still = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoSavedSettings
            | ImGuiWindowFlags.NoMove | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav;
        if (name == PlacedWindow)
        {
            ImGui.SetNextWindowPos(Vector2.Zero);
            ImGui.SetNextWindowSize(displaySize);
            ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Vector2.Zero);
            ImGui.PushStyleVar(ImGuiStyleVar.WindowBorderSize, 0f);
            ImGui.Begin(name, still | ImGuiWindowFlags.NoBackground | ImGuiWindowFlags.NoBringToFrontOnFocus | ImGuiWindowFlags.NoScrollWithMouse);
            ImGui.PopStyleVar(2);
        }
        else
        {
            ImGui.SetNextWindowPos(new Vector2(LayoutPanel.Margin));
            ImGui.SetNextWindowBgAlpha(0.65f);
            ImGui.SetNextWindowSizeConstraints(Vector2.Zero, displaySize - new Vector2(2 * LayoutPanel.Margin));
            ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, new Vector2(LayoutPanel.Padding));
            ImGui.Begin(name, still | ImGuiWindowFlags.AlwaysAutoResize);
            ImGui.PopStyleVar();
        }
    }

    private void CloseWindow()
    {
        if (openWindow is not null)
        {
            ImGui.End();
            openWindow = null;
        }
    }
}
