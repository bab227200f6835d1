using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// A row of small marks at the top of the view that shows how far the run has come: a golden star
/// for each character done, a green ring for the one being traced with a pip under it for each of
/// its repetitions (filled once done), and a pale dot for each one to come. The marks are laid
/// again only when the run moves on or the window changes shape, and close up when many
/// characters must share the room between the corner buttons.
/// </summary>
public sealed class ProgressRow : Component
{
    public const string MarkName = "Mark";
    public const string PipName = "Pip";

    /// <summary>The room for the row in the menu's own units, at the view's reference size: the view's width less the corner buttons.</summary>
    private const float ButtonsWidth = 4.8f;

    /// <summary>The share of the view's width the corner buttons keep from each side edge.</summary>
    private const float SideMargin = 0.02f;

    private const float Spacing = 0.8f;

    private const float PipSpacing = 0.3f;

    private const float PipDrop = 0.5f;

    public GameManager? manager;

    public Mesh? doneMark;

    public Mesh? currentMark;

    public Mesh? comingMark;

    public Mesh? pipDone;

    public Mesh? pipComing;

    private (int Place, int Repetition, bool Rewarded, int Room) shown;

    protected override void Update()
    {
        if (manager is null || MainCamera is not { } camera)
        {
            return;
        }
        var settings = manager.settings;
        var room = (int)MathF.Round((2 * ViewFit.ReferenceSize * camera.Aspect * (1 - 2 * SideMargin) - ButtonsWidth) * 10);
        var now = (settings.QueuePosition, settings.howManyTimesPracticed, manager.InRewardPause, room);
        if (now == shown)
        {
            return;
        }
        shown = now;
        Lay(settings, room / 10f);
    }

    private void Lay(GameSettings settings, float room)
    {
        foreach (var mark in Object.Children.ToList())
        {
            Destroy(mark);
        }
        var queue = settings.SelectedCharacters;
        if (queue.Count == 0)
        {
            return;
        }
        var current = settings.QueuePosition;
        var spacing = Math.Min(Spacing, Math.Max(room, 0) / queue.Count);
        var size = spacing / Spacing;
        for (var i = 0; i < queue.Count; i++)
        {
            var at = new Vector3((i - (queue.Count - 1) / 2f) * spacing, 0, 0);
            var done = i < current || i == current && manager!.InRewardPause && settings.howManyTimesPracticed >= settings.practiceTimes;
            Add(MarkName, done ? doneMark : i == current ? currentMark : comingMark, at, size);
            if (i == current && !done)
            {
                AddPips(settings, at, size);
            }
        }
    }

    /// <summary>One pip per repetition under the current character's mark; those traced are filled.</summary>
    private void AddPips(GameSettings settings, Vector3 under, float size)
    {
        var times = settings.practiceTimes;
        var traced = settings.howManyTimesPracticed - (manager!.InRewardPause ? 0 : 1);
        for (var k = 0; k < times; k++)
        {
            var at = under + new Vector3((k - (times - 1) / 2f) * PipSpacing * size, -PipDrop * size, 0);
            Add(PipName, k < traced ? pipDone : pipComing, at, size);
        }
    }

    private void Add(string name, Mesh? mesh, Vector3 at, float size)
    {
        var mark = Object.CreateChild(name);
        mark.Transform.LocalPosition = at;
        mark.Transform.LocalScale = new Vector3(size, size, 1);
        mark.AddComponent<MeshHolder>().Mesh = mesh;
        mark.AddComponent<MeshRenderer>();
    }
}
