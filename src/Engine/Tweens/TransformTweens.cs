using System.Numerics;

namespace Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each dies with the transform's object.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Tweens.To(transform, () => transform.Position, p => transform.Position = p, position, duration);

    /// <summary>Moves the local position to <paramref name="localPosition"/>.</summary>
    public static Tween MoveLocalTo(this Transform transform, Vector3 localPosition, float duration) =>
        Tweens.To(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, localPosition, duration);

    /// <summary>Turns the world rotation the shortest way to <paramref name="rotation"/>.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Tweens.To(transform, () => transform.Rotation, r => transform.Rotation = r, rotation, duration);

    /// <summary>Turns the local rotation the shortest way to <paramref name="localRotation"/>.</summary>
    public static Tween RotateLocalTo(this Transform transform, Quaternion localRotation, float duration) =>
        Tweens.To(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, localRotation, duration);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tweens.To(transform, () => transform.LocalScale, s => transform.LocalScale = s, scale, duration);

    /// <summary>Scales the local scale to the same factor on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);
}
