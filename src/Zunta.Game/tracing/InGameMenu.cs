using System.Numerics;
using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>
/// The in-game menu: kept at the left and right edges of the view, with a back button and a choice
/// of three view sizes that slides out from the size button. Its object is the left anchor; its
/// child "RightCorner" is the right anchor and its child "TopMiddle" the anchor of the middle of
/// the top edge. It also keeps the view on the letters: the view is made large enough, and moved if
/// need be, for every character of the run with its markers and arrows to show clear of the
/// controls in any window shape (<see cref="ViewFit"/>), one view for the whole run so that its
/// letters keep one scale; the three sizes are shares of that. The menu is scaled
/// with the view, so its buttons keep their size on screen. Runs in the fixed step.
/// </summary>
public sealed class InGameMenu : Component
{
    public const string RightCornerName = "RightCorner";

    public const string TopMiddleName = "TopMiddle";

    private const float SlideShare = 0.3f;
    private const float ZoomShare = 0.2f;

    /// <summary>The share of the view's height at the top middle that the progress row takes.</summary>
    private const float RowBand = 0.1f;

    /// <summary>A little space kept between the letter and the controls, as a share of the view.</summary>
    private const float Gap = 0.01f;

    public GameManager? manager;

    /// <summary>Viewport position of the menu's object: x, y as shares of the view, z as distance from the camera.</summary>
    public Vector3 offsetFromCorner = new(0.01f, 0.85f, 20);

    /// <summary>Viewport position of the child "RightCorner".</summary>
    public Vector3 offsetFromCorner2 = new(0.99f, 0.85f, 20);

    /// <summary>Viewport position of the child "TopMiddle".</summary>
    public Vector3 offsetFromTop = new(0.5f, 0.93f, 20);

    public Camera? guiCamera;

    public Transform? backButton;

    public Transform? sizeButtonShow;

    public Transform? sizeButtonSelect1;

    public Transform? sizeButtonSelect2;

    public Transform? sizeButtonSelect3;

    /// <summary>The local positions of the three size choices when shown.</summary>
    public Vector3[] startPosses = new Vector3[3];

    public bool showSizeselection;

    /// <summary>The orthographic size toward which <see cref="guiCamera"/> eases when the letter needs no larger view.</summary>
    public float targetSize = 7;

    /// <summary>Where the view looks when the letter fits there: where the camera stood when the scene began.</summary>
    private Vector2 home;

    /// <summary>The size the view needs for the run's letters, <see cref="ViewFit.ReferenceSize"/> at the least.</summary>
    private float fitSize = ViewFit.ReferenceSize;

    /// <summary>The menu's controls that take room from the letter, found the first time the view is fitted.</summary>
    private BoxCollider[]? controls;

    /// <summary>The active character's layout when the view was last fitted.</summary>
    private CharacterLayout? fittedLayout;

    /// <summary>The camera's world-to-clip matrix, then each control's local-to-world matrix, when the view was last fitted.</summary>
    private Matrix4x4[] fittedPlacements = [];

    private Transform?[] Choices => [sizeButtonSelect1, sizeButtonSelect2, sizeButtonSelect3];

    protected override void Start()
    {
        if (guiCamera is not null)
        {
            home = new Vector2(guiCamera.Transform.Position.X, guiCamera.Transform.Position.Y);
            FollowView();
            FitView();
            guiCamera.OrthographicSize = targetSize * fitSize / ViewFit.ReferenceSize;
        }
        var choices = Choices;
        for (var i = 0; i < choices.Length; i++)
        {
            if (choices[i] is { } choice)
            {
                startPosses[i] = choice.LocalPosition;
                choice.LocalPosition = Vector3.Zero;
            }
        }
    }

    protected override void FixedUpdate()
    {
        FitView();
        FollowView();
        if (Input.PointerDown)
        {
            Touch();
        }
        Slide();
        if (guiCamera is not null)
        {
            var target = targetSize * fitSize / ViewFit.ReferenceSize;
            guiCamera.OrthographicSize = target * ZoomShare + guiCamera.OrthographicSize * (1 - ZoomShare);
        }
    }

    /// <summary>Works out the size the run's letters need and moves the view onto the active one where need be.</summary>
    private void FitView()
    {
        if (guiCamera is null || manager?.Layout is not { } layout || !Moved(guiCamera, layout))
        {
            return;
        }
        var rooms = Rooms(guiCamera, controls!);
        (fitSize, var shared) = ViewFit.FitRun([.. manager.RunLayouts.Select(run => (run.Min, run.Max))], home, guiCamera.Aspect, rooms);
        var centre = shared ?? ViewFit.Centre(layout.Min, layout.Max, home, guiCamera.Aspect, rooms, fitSize);
        guiCamera.Transform.Position = new Vector3(centre, guiCamera.Transform.Position.Z);
    }

    /// <summary>
    /// Whether the view (its place, size and shape), the controls or the active character stand
    /// otherwise than when the view was last fitted, noting where they stand now. The fit depends on
    /// nothing else, so while they stand still it is not worked out again.
    /// </summary>
    private bool Moved(Camera camera, CharacterLayout layout)
    {
        if (controls is null)
        {
            controls = [.. Object.GetComponentsInChildren<BoxCollider>().Where(control => control.Object.Layer == GameManager.MenuLayer && !Choices.Contains(control.Transform))];
            fittedPlacements = new Matrix4x4[controls.Length + 1];
        }
        var moved = fittedLayout != layout;
        fittedLayout = layout;
        moved |= Note(0, camera.WorldToClip);
        for (var i = 0; i < controls.Length; i++)
        {
            moved |= Note(i + 1, controls[i].Transform.LocalToWorld);
        }
        return moved;
    }

    /// <summary>Keeps <paramref name="placement"/> at <paramref name="index"/>; whether it differs from what was kept there.</summary>
    private bool Note(int index, Matrix4x4 placement)
    {
        var moved = fittedPlacements[index] != placement;
        fittedPlacements[index] = placement;
        return moved;
    }

    /// <summary>
    /// What the menu's buttons and the eraser take of the view, read from where they stand: as
    /// columns at the sides, with the progress row's band at the top, or as bands at the top and the
    /// bottom. The size choices are left out: they only slide out over the letter for a moment.
    /// </summary>
    private static ViewRoom[] Rooms(Camera camera, BoxCollider[] controls)
    {
        var (left, right, top, bottom) = (0f, 0f, RowBand, 0f);
        foreach (var control in controls)
        {
            var corners = control.WorldCorners().Select(camera.WorldToViewport).ToList();
            var (low, high) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
            (left, right) = low.X + high.X < 1 ? (Math.Max(left, high.X), right) : (left, Math.Max(right, 1 - low.X));
            (top, bottom) = low.Y + high.Y > 1 ? (Math.Max(top, 1 - low.Y), bottom) : (top, Math.Max(bottom, high.Y));
        }
        return [new ViewRoom(left + Gap, right + Gap, RowBand, Gap), new ViewRoom(Gap, Gap, top + Gap, bottom + Gap)];
    }

    private void FollowView()
    {
        if (guiCamera is null)
        {
            return;
        }
        var scale = guiCamera.OrthographicSize / ViewFit.ReferenceSize;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Transform.Position = guiCamera.ViewportToWorld(offsetFromCorner);
        if (Transform.FindChild(RightCornerName) is { } rightCorner)
        {
            rightCorner.Position = guiCamera.ViewportToWorld(offsetFromCorner2);
        }
        if (Transform.FindChild(TopMiddleName) is { } topMiddle)
        {
            topMiddle.Position = guiCamera.ViewportToWorld(offsetFromTop);
        }
    }

    private void Touch()
    {
        if (MainCamera is not { } camera || Raycast(camera.ScreenPointToRay(Input.PointerPosition), float.PositiveInfinity, GameManager.MenuLayerMask) is not { } hit)
        {
            return;
        }
        SoundSpeaker.Of(Object.Scene)?.playClick();
        var touched = hit.Transform;
        if (touched == backButton)
        {
            manager?.GoBack();
        }
        if (touched == sizeButtonShow)
        {
            showSizeselection = !showSizeselection;
        }
        if (sizeButtonShow is not null && sizeButtonShow.Object.Exists)
        {
            float[] sizes = [7, 8, 9];
            var choices = Choices;
            for (var i = 0; i < choices.Length; i++)
            {
                if (touched == choices[i])
                {
                    targetSize = sizes[i];
                    showSizeselection = false;
                }
            }
        }
    }

    private void Slide()
    {
        var choices = Choices;
        for (var i = 0; i < choices.Length; i++)
        {
            if (choices[i] is { } choice)
            {
                var target = showSizeselection ? startPosses[i] : Vector3.Zero;
                choice.LocalPosition += (target - choice.LocalPosition) * SlideShare;
            }
        }
    }
}
