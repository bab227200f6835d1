using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// The writing lines behind the letter, as on lined paper: the base line a little stronger, the
/// body line, and the ascender and descender lines faintest, all thin and calm. They follow the
/// active character's band in its letter model (<see cref="LetterBand"/>), so a "g" shows where it
/// descends and an "a" where its body ends; they are laid again only when the character changes.
/// Each line is a child of this object with a line renderer, named after the line.
/// </summary>
public sealed class WritingLines : Component
{
    public const string DescenderName = "DescenderLine";
    public const string BaseName = "BaseLine";
    public const string BodyName = "BodyLine";
    public const string AscenderName = "AscenderLine";

    /// <summary>How far to either side of the letter's middle the lines run: past the edge of any view.</summary>
    private const float Reach = 200;

    /// <summary>Just behind the letter, which stands a little behind the letter plane.</summary>
    private const float Depth = 0.08f;

    public GameManager? manager;

    private CharacterLayout? laidFor;

    protected override void Update()
    {
        if (manager?.Layout is not { } layout || layout == laidFor)
        {
            return;
        }
        laidFor = layout;
        var band = LetterBand.For(GameSettings.letterModel, manager.settings.activeCharacter, layout.Reach.Bottom);
        Lay(DescenderName, band.Descender);
        Lay(BaseName, band.Base);
        Lay(BodyName, band.Body);
        Lay(AscenderName, band.Ascender);
    }

    private void Lay(string name, float height)
    {
        if (Transform.FindChild(name)?.Object.GetComponent<LineRenderer>() is { } line)
        {
            var middle = (laidFor!.Min.X + laidFor.Max.X) / 2;
            line.SetPositions([new Vector3(middle - Reach, height, Depth), new Vector3(middle + Reach, height, Depth)]);
        }
    }
}
