using System.Globalization;
using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tiles;

/// <summary>
/// Shows the tile-morph animation: owns the animated tiles, draws them every frame as one mesh with
/// vertex colours, runs the morph clock (real time, unaffected by time scaling) and the easing,
/// pairs the tiles with the records of a new layout, and fades its material's "_Burn" over game time.
/// </summary>
public class MenuTileVisualator : Component
{
    /// <summary>How a new layout's records are matched to the tiles on screen.</summary>
    public enum PairMode
    {
        /// <summary>In runs by order; extra records get tiles grown from their centres, extra tiles die.</summary>
        linear = 0,

        /// <summary>As <see cref="linear"/>, but extra records get copies of the old tile of their run.</summary>
        linearMulti = 1,

        /// <summary>Not available.</summary>
        closest = 2,

        /// <summary>No matching: the tiles keep their targets and the morph plays again.</summary>
        map = 3,
    }

    private const float ShareBoundBelow = 0.999f;
    private const float ShareBoundAbove = 1.00001f;

    private static readonly Color32 NewTileColor = new(255, 255, 255, 255);
    private static readonly Predicate<MenuTile> FinishedDying = tile => tile.destroyTarget && tile.previousT == 1f;

    public Vector3[] vertices = [];

    public int[] triangles = [];

    public Color32[] vertexColors = [];

    private Mesh? mesh;

    public Material? material;

    public MenuTileViewDatas? setThisDebug;

    private MenuTileViewDatas? currentData;

    public List<MenuTile> tiles = [];

    public bool EditingActiveMenu;

    private float animationStartTime;

    private float animationDuration = 0.6f;

    public bool emptyTiles;

    public bool showDebug;

    public bool showNewTargetCallDebug;

    public FloatCurve offsetOfAnimations = FloatCurve.Constant(1);

    public FloatCurve animationCurve = FloatCurve.Linear(0, 0, 1, 1);

    private FloatCurve _currentCurve = FloatCurve.Linear(0, 0, 1, 1);

    private bool _started;

    private bool _fading;

    private float _fadeStartTime;

    private float _fadeDuration = 1f;

    private float _fadeAmountTarget;

    private float _fadeStartAmount;

    public FloatCurve fadeCurve = FloatCurve.Linear(0, 0, 1, 1);

    public PairMode pairingMode;

    private int lastTilesCount;

    private float[] sortKeys = [];

    private MenuTile[] sortBuffer = [];

    protected override void Start() => StartUp();

    protected override void Update()
    {
        if (emptyTiles)
        {
            tiles.Clear();
            Init();
            SetNewTargetForTiles(null, true, 0f, PairMode.linear, null);
            UpdateTiles();
            emptyTiles = false;
            Mesh.SetGeometry(Mesh.Vertices, [], Mesh.Colors);
        }
        else if (currentData is not null)
        {
            Init();
            UpdateTiles();
        }

        if (EditingActiveMenu && currentData is not null)
        {
            InitTiles();
        }

        if (setThisDebug is not null)
        {
            SetNewTargetForTiles(setThisDebug, false, animationDuration, PairMode.linear, null);
            setThisDebug = null;
        }

        StepFade();
    }

    /// <summary>Makes sure the object has a mesh holder with a mesh and a renderer with the material.</summary>
    public void Init()
    {
        var holder = GetComponent<MeshHolder>() ?? Object.AddComponent<MeshHolder>();
        mesh = holder.Mesh;
        if (mesh is null)
        {
            mesh = new Mesh();
            holder.Mesh = mesh;
        }
        var renderer = GetComponent<MeshRenderer>() ?? Object.AddComponent<MeshRenderer>();
        if (material is not null)
        {
            renderer.Material = material;
        }
    }

    /// <summary>Draws every tile at the present point of the morph into the mesh.</summary>
    public void UpdateTiles()
    {
        var n = tiles.Count;
        if (n != lastTilesCount || vertices.Length != 4 * n)
        {
            vertices = new Vector3[4 * n];
            vertexColors = new Color32[4 * n];
            triangles = new int[6 * n];
            lastTilesCount = n;
        }

        var u = MorphProgress();
        var a = _currentCurve.Evaluate(u);
        for (var i = 0; i < n; i++)
        {
            var tile = tiles[i];
            var d = offsetOfAnimations.Evaluate((float)i / n);
            var t = a / d;
            if (t > 1f || float.IsNaN(t))
            {
                t = 1f;
            }
            var corners = tile.GetVertices(t);
            var tris = tile.GetTriangles(4 * i + 4);
            var colors = tile.GetColors(t);
            for (var k = 0; k < 4; k++)
            {
                vertices[4 * i + k] = corners[k];
                vertexColors[4 * i + k] = colors[k];
            }
            for (var k = 0; k < 6; k++)
            {
                triangles[6 * i + k] = tris[k];
            }
        }

        Mesh.SetGeometry(vertices, triangles, vertexColors);
        Mesh.RecalculateNormals();
    }

    /// <summary>
    /// Starts a morph towards <paramref name="newData"/> (none or an empty layout sends every tile to
    /// die) over <paramref name="transformationDuration"/> seconds of real time, eased by
    /// <paramref name="curve"/> or, when none is given, by <see cref="animationCurve"/>.
    /// </summary>
    public void SetNewTargetForTiles(MenuTileViewDatas? newData, bool fromZero, float transformationDuration, PairMode mode, FloatCurve? curve)
    {
        _currentCurve = curve ?? animationCurve;
        pairingMode = mode;
        animationDuration = transformationDuration;
        if (fromZero)
        {
            tiles.Clear();
        }
        StartUp();
        currentData = newData;
        animationStartTime = Time.RealTimeSinceStartup;
        InitTiles();
        Renderer.Enabled = !(animationDuration == 0f && newData is null);
    }

    /// <summary>Fades the material's "_Burn" from its present value to <paramref name="targetAmount"/> over game time.</summary>
    public void Fade(float duration, float targetAmount)
    {
        _fadeStartTime = Time.GameTime;
        _fadeDuration = duration;
        _fading = true;
        _fadeStartAmount = Renderer.Material.GetFloat(Material.BurnAmount);
        _fadeAmountTarget = targetAmount;
    }

    public void RemoveLinks()
    {
        foreach (var tile in tiles)
        {
            tile.linkToRight = null;
            tile.linkToLeft = null;
            tile.linkToBackLeft = null;
            tile.linkToBackRight = null;
        }
    }

    public MenuTile? GetTile(int row, int column)
    {
        var index = FindCell(row, column);
        if (index < 0)
        {
            Log.Error("nope row: " + row + " column: " + column);
            return null;
        }
        return tiles[index];
    }

    public int IndexOf(int row, int column)
    {
        var index = FindCell(row, column);
        if (index < 0)
        {
            Log.Info("no tile of row,column " + row + "," + column);
        }
        return index;
    }

    /// <summary>
    /// Matches the tiles to the records of the present layout: sorts them, drops the dying tiles that
    /// have finished, pairs by <see cref="pairingMode"/> and draws the first frame.
    /// </summary>
    public void InitTiles()
    {
        SortTiles();
        tiles.RemoveAll(FinishedDying);
        switch (pairingMode)
        {
            case PairMode.linear:
            case PairMode.linearMulti:
                InitTilesPairingLinearAndLinearMulti();
                break;
            case PairMode.closest:
                throw new NotImplementedException("Not in work!");
            case PairMode.map:
                break;
        }
        UpdateTiles();
    }

    /// <summary>Orders the tiles by the height of their centres as last drawn, lowest first; not stable.</summary>
    public void SortTiles()
    {
        // Each centre is worked out once, not once per comparison.
        var count = tiles.Count;
        if (sortKeys.Length < count)
        {
            sortKeys = new float[count];
            sortBuffer = new MenuTile[count];
        }
        for (var i = 0; i < count; i++)
        {
            sortKeys[i] = tiles[i].Center.Y;
            sortBuffer[i] = tiles[i];
        }
        Array.Sort(sortKeys, sortBuffer, 0, count);
        for (var i = 0; i < count; i++)
        {
            tiles[i] = sortBuffer[i];
        }
        Array.Clear(sortBuffer, 0, count);
    }

    public void InitTilesPairingLinearAndLinearMulti()
    {
        try
        {
            if (currentData is null || currentData.GetAmountOfTiles() == 0)
            {
                foreach (var tile in tiles)
                {
                    tile.NewTargetDestroy();
                }
            }
            else if (tiles.Count == 0)
            {
                InitTilesTilesCount0();
            }
            else if (tiles.Count > currentData.GetAmountOfTiles())
            {
                InitTilesTilesCountMoreThanCurrentDAtaLenght();
            }
            else
            {
                InitTilesTilesCountLessThanCurrentDataLenght();
            }
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    /// <summary>No tiles yet: every record gets a new tile grown from its centre.</summary>
    public void InitTilesTilesCount0()
    {
        var data = Layout;
        while (tiles.Count < data.GetAmountOfTiles())
        {
            var record = data.GetTile(tiles.Count);
            var tile = NewTileAt(record);
            tiles.Add(tile);
            Pair(tile, record);
        }
    }

    /// <summary>
    /// No more tiles than records: each tile takes a run of consecutive records, the first by
    /// morphing itself and the rest by tiles that split off from it or grow out of the records.
    /// </summary>
    public void InitTilesTilesCountLessThanCurrentDataLenght()
    {
        var data = Layout;
        var count = tiles.Count;
        var amount = data.GetAmountOfTiles();
        LogLoop(count, amount);
        var r = (float)count / amount;
        var t = 0f;
        var offset = 0;
        for (var i = 0; i < count; i++)
        {
            t += r;
            LogFor(i, t, offset);
            Pair(tiles[i], data.GetTile(offset + i));
            while (t < i + ShareBoundBelow)
            {
                t += r;
                offset++;
                if (showDebug)
                {
                    Log.Info(WhileLine(i, t, offset));
                }
                var record = data.GetTile(offset + i);
                var tile = pairingMode == PairMode.linearMulti ? tiles[i].GetCopy() : NewTileAt(record);
                tiles.Add(tile);
                Pair(tile, record);
            }
        }
    }

    /// <summary>
    /// More tiles than records: each record takes the first tile of a run of consecutive tiles and
    /// the other tiles of the run die.
    /// </summary>
    public void InitTilesTilesCountMoreThanCurrentDAtaLenght()
    {
        var data = Layout;
        var count = tiles.Count;
        var amount = data.GetAmountOfTiles();
        LogLoop(count, amount);
        var r = (float)count / amount;
        var t = 0f;
        var offset = 0;
        for (var i = 0; i < amount; i++)
        {
            t += r;
            LogFor(i, t, offset);
            Pair(tiles[offset + i], data.GetTile(i));
            while (t - i > ShareBoundAbove)
            {
                t -= 1f;
                offset++;
                if (offset + i < tiles.Count)
                {
                    tiles[offset + i].NewTargetDestroy();
                }
                else
                {
                    // The running sum can round up to one tile more than the list holds.
                    Log.Info(WhileLine(i, t, offset));
                    Log.Error("no tile at " + (offset + i) + " to send to die: the list holds " + tiles.Count);
                }
            }
        }
    }

    /// <summary>The tile whose centre is nearest to the record's; the earlier one on equal distances.</summary>
    public MenuTile GetClosest(MenuTileViewData menuTileViewData)
    {
        var centre = menuTileViewData.Center;
        var closest = tiles[0];
        var best = Vector3.DistanceSquared(centre, closest.Center);
        for (var i = 1; i < tiles.Count; i++)
        {
            var distance = Vector3.DistanceSquared(centre, tiles[i].Center);
            if (distance < best)
            {
                best = distance;
                closest = tiles[i];
            }
        }
        return closest;
    }

    private MenuTileViewDatas Layout => currentData ?? throw new InvalidOperationException("The visualator has no layout to pair with.");

    private Mesh Mesh => mesh ?? throw new InvalidOperationException("The visualator has no mesh yet.");

    private MeshRenderer Renderer => GetComponent<MeshRenderer>() ?? throw new InvalidOperationException("The visualator has no renderer yet.");

    private void StartUp()
    {
        if (!_started)
        {
            _started = true;
            EditingActiveMenu = false;
            tiles.Clear();
            mesh = null;
            if (GetComponent<MeshHolder>() is { } holder)
            {
                holder.Mesh = new Mesh();
            }
        }
        Init();
    }

    private float MorphProgress()
    {
        if (EditingActiveMenu || animationDuration == 0f)
        {
            return 1f;
        }
        var u = (Time.RealTimeSinceStartup - animationStartTime) / animationDuration;
        return u > 1f ? 1f : u;
    }

    private void StepFade()
    {
        if (!_fading)
        {
            return;
        }
        if (_fadeDuration == 0f)
        {
            _fading = false;
            SetBurn(_fadeAmountTarget);
            return;
        }
        var v = (Time.GameTime - _fadeStartTime) / _fadeDuration;
        if (v >= 1f)
        {
            v = 1f;
            _fading = false;
        }
        var eased = TileMath.Clamp01(fadeCurve.Evaluate(v));
        SetBurn(_fadeStartAmount + (_fadeAmountTarget - _fadeStartAmount) * eased);
    }

    private void SetBurn(float amount) => Renderer.Material.SetFloat(Material.BurnAmount, amount);

    private int FindCell(int row, int column) => tiles.FindIndex(tile => tile.row == row && tile.column == column);

    private static MenuTile NewTileAt(MenuTileViewData record)
    {
        var centre = record.Center;
        return new MenuTile([centre, centre, centre, centre], NewTileColor);
    }

    private static void Pair(MenuTile tile, MenuTileViewData record)
    {
        tile.NewTargetTile(record);
        tile.row = record.row;
        tile.column = record.column;
    }

    private void LogLoop(int count, int amount)
    {
        if (showDebug)
        {
            Log.Info("Loop,  tiles.Count: " + count + " amount of data: " + amount);
        }
    }

    private void LogFor(int i, float t, int offset)
    {
        if (showDebug)
        {
            Log.Info("For " + i + ": t: " + t.ToString("0.00", CultureInfo.InvariantCulture) + " offset: " + offset + " off+x: " + (offset + i));
        }
    }

    private static string WhileLine(int i, float t, int offset) =>
        "While " + i + ": t=" + t.ToString(CultureInfo.InvariantCulture) + " offset: " + offset + " off+x: " + (offset + i);
}
