namespace Zunta.Engine;

/// <summary>How a renderer colours what it draws: a main colour (with alpha) and named colour and float properties such as "_Burn".</summary>
public sealed class Material
{
    public const string MainColor = "_Color";

    /// <summary>The float that burns a drawing away: 0 untouched, 1 gone.</summary>
    public const string BurnAmount = "_Burn";

    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public Color GetColor(string name) => colors.TryGetValue(name, out var color) ? color : Color.White;

    public void SetColor(string name, Color color)
    {
        if (GetColor(name) != color)
        {
            Looks.Changed();
        }
        colors[name] = color;
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0;

    public void SetFloat(string name, float value)
    {
        if (GetFloat(name) != value)
        {
            Looks.Changed();
        }
        floats[name] = value;
    }

    public Material Clone()
    {
        var copy = new Material(Name);
        foreach (var (name, color) in colors)
        {
            copy.colors[name] = color;
        }
        foreach (var (name, value) in floats)
        {
            copy.floats[name] = value;
        }
        return copy;
    }
}
