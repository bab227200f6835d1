using System.Numerics;

namespace Zunta.Engine;

/// <summary>The tweening facility: a punch of an object's scale and a fade of its alpha, both in game time.</summary>
public static class Tweens
{
    /// <summary>
    /// The object's scale springs out by <paramref name="amount"/>, swings back past its resting
    /// size and settles on it exactly after <paramref name="duration"/> seconds. No axis is taken
    /// through zero (see <see cref="ScalePunch"/>).
    /// </summary>
    public static void PunchScale(this SceneObject target, Vector3 amount, float duration) =>
        (target.GetComponent<ScalePunch>() ?? target.AddComponent<ScalePunch>()).Begin(amount, duration);

    /// <summary>Fades the alpha of what the object and its descendants draw to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public static void FadeAlpha(this SceneObject target, float alpha, float duration) =>
        (target.GetComponent<AlphaFade>() ?? target.AddComponent<AlphaFade>()).Begin(alpha, duration);
}
